/*
 * Polls the connection on each update and closes the panel once it is back; until then it keeps
 * the panel the last sibling and turns the loading image in steps. OpenPanel hides the refresh
 * button and starts the coroutine that reveals it later; the button only repeats the same check.
 */
using System.Collections;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>The no-connection screen: it stays over everything until the connection returns.</summary>
public sealed class UI_NetWork : UIParent
{
    public GameObject m_Refresh_Btn_Obj = null!;
    public GameObject m_LoadingImg_Obj = null!;

    public float angle = 45f;
    public float intervalTime = 0.5f;
    public float time;
    public bool isStart;

    protected override void Awake() => ButtonBinding.Bind(m_Refresh_Btn_Obj, OnClick_Refresh_Btn);

    public override void OpenPanel()
    {
        isStart = false;
        m_Refresh_Btn_Obj.SetActive(false);
        StartCoroutine(IShowRefresh());
        isStart = true;
        base.OpenPanel();
    }

    protected override void Update()
    {
        if (Device.IsInternetReachable)
        {
            UIManager.CloseUI(GameObject);
            return;
        }
        Transform self = Transform;
        // Moves only when a sibling has been placed after it, so the order is not rewritten on
        // each update.
        if (self.Parent is { } parent && self.GetSiblingIndex() != parent.ChildCount - 1) self.SetAsLastSibling();
        OnAnim();
    }

    public void OnClick_Refresh_Btn()
    {
        if (Device.IsInternetReachable) UIManager.CloseUI(GameObject);
    }

    private void OnAnim()
    {
        if (!isStart) return;
        // Unscaled time keeps the image turning while the game is paused; 45 degrees per 0.5
        // seconds makes a full turn in eight steps, just over four seconds.
        if (time >= intervalTime)
        {
            time = 0f;
            var euler = m_LoadingImg_Obj.Transform.LocalEulerAngles;
            euler.Z -= angle;
            m_LoadingImg_Obj.Transform.LocalEulerAngles = euler;
        }
        else time += Time.UnscaledDeltaTime;
    }

    private IEnumerator IShowRefresh()
    {
        yield return new WaitForSeconds(1.5f);
        m_Refresh_Btn_Obj.SetActive(true);
    }
}
