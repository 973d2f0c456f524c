using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The settings, opened from the gear beside the sound switch: the seven languages, each named
/// in its own language and script, the one being played marked. A tap on another plays the game
/// in it at once, every open text included, and keeps it for the next start.
/// </summary>
public sealed class UI_Settings : UIParent
{
    private static readonly SingletonSlot<UI_Settings> Slot = new(nameof(instance));

    public static UI_Settings instance => Slot.Value;

    /// <summary>The language buttons by <see cref="UI_Config.Lang"/> value; child 1 of each is the mark of the language in play.</summary>
    public GameObject[] m_Lang_Btn_Objs = [];

    public GameObject m_Close_Btn_Obj = null!;

    /// <summary>The face of the language in play, then the face of the others.</summary>
    public Sprite[] m_Lang_Btn_Sprites = [];

    protected override void Awake()
    {
        Slot.Set(this);
        for (int lang = 0; lang < m_Lang_Btn_Objs.Length; lang++)
        {
            int chosen = lang;
            ButtonBinding.Bind(m_Lang_Btn_Objs[lang], () => OnClick_Lang_Btn(chosen));
        }
        ButtonBinding.Bind(m_Close_Btn_Obj, OnClick_Close_Btn);
    }

    public override void OpenPanel()
    {
        ShowCurrentLang();
        base.OpenPanel();
    }

    public override void UpdateUi() => ShowCurrentLang();

    public void OnClick_Lang_Btn(int lang)
    {
        if (lang == UserData.GetLang()) return;
        UI_Config.ChooseLang(lang);
    }

    public void OnClick_Close_Btn() => UIManager.CloseUI(GameObject);

    private void ShowCurrentLang()
    {
        int current = UserData.GetLang();
        for (int lang = 0; lang < m_Lang_Btn_Objs.Length; lang++)
        {
            GameObject button = m_Lang_Btn_Objs[lang];
            bool playing = lang == current;
            button.Transform.GetChild(1).GameObject.SetActive(playing);
            if (m_Lang_Btn_Sprites.Length > 1 && button.GetComponent<Image>() is { } face) face.Sprite = m_Lang_Btn_Sprites[playing ? 0 : 1];
        }
    }
}
