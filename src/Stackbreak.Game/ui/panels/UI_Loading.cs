using System.Globalization;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The loading screen that ends start-up: a tip and a bar that fills in two seconds, after
/// which the main screen opens and the normal mode starts. When the game data could not be
/// read it says so and stays.
/// </summary>
public sealed class UI_Loading : UIParent
{
    /// <summary>The loading screen's ground; the desktop paints the window with it before the first frame.</summary>
    public static readonly Color Ground = Color.FromHex("#141B33");

    public Slider m_Loading_Slider = null!;
    public Text m_LoadingInfo_Text = null!;

    /// <summary>How many loading tips the language files hold.</summary>
    public int infoSum;

    public float loadingSpeed = 5f;
    public float maxValue = 10f;
    public float curValue;
    public bool isStart;

    /// <summary>The reason start-up stopped, shown instead of the bar; null while loading is fine.</summary>
    public GameObject? m_LoadError_Obj;

    public override void OpenPanel()
    {
        isStart = false;
        if (infoSum > 0)
            m_LoadingInfo_Text.Content = UI_Config.GetTxt("txt_loading_info_" + Rng.Range(0, infoSum).ToString(CultureInfo.InvariantCulture));
        m_Loading_Slider.MaxValue = maxValue;
        curValue = 0f;
        m_Loading_Slider.Value = curValue;
        isStart = true;
        base.OpenPanel();
    }

    /// <summary>Stops the bar and shows why the game cannot start.</summary>
    public void OnShowLoadError(string message)
    {
        isStart = false;
        m_Loading_Slider.GameObject.SetActive(false);
        m_LoadingInfo_Text.Content = "";
        // No language could be read either, so the labels would only show their keys.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            GameObject child = Transform.GetChild(i).GameObject;
            if (child.GetComponent<TextNode>() is not null) child.SetActive(false);
        }
        if (m_LoadError_Obj is null) return;
        m_LoadError_Obj.SetActive(true);
        WidgetText.Set(m_LoadError_Obj, message);
    }

    protected override void Update()
    {
        if (StaticData.detectionNetwork == 1 && !Device.IsInternetReachable) return;
        if (!isStart) return;
        if (curValue >= maxValue)
        {
            isStart = false;
            OnClose();
        }
        else curValue += Time.UnscaledDeltaTime * loadingSpeed;
        m_Loading_Slider.Value = curValue;
    }

    private void OnClose()
    {
        UIManager.CloseUI(GameObject);
        UIManager.OpenUI(UI_Config.UIID.UI_Main, UI_Config.UIID.UI_None);
        Game.Existing?.OnGameMode(1);
    }
}
