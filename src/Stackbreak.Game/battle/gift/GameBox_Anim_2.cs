using System.Collections;
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Game;

/// <summary>
/// The success gift box that may drop into the lane after a won level. It opens by a tap or by
/// itself after ten seconds and leads to the success gift panel, whose return starts the next
/// level. The box carries a collider on the "Gift" layer so that a tap on the field finds it.
/// </summary>
public sealed class GameBox_Anim_2 : Component
{
    /// <summary>The layer of the box's tap collider.</summary>
    public const string GiftLayer = "Gift";

    public GameObject m_Box_Obj = null!;
    public Vector3 endPos = new(0f, 4f, 0f);
    public float rotate = 20f;
    public float rotateTime = 0.25f;
    public float autoOpenTime = 10f;
    public float time;
    public bool isCanOpen;

    private Sequence? wobble;

    public void Init(Vector3 pos)
    {
        Transform.SetParent(GameTra.instance.m_Other_Tra, true);
        Transform.Position = pos + new Vector3(0f, 0.35f, 0f);
        Transform.GetChild(0).GameObject.SetActive(true);
        time = 0f;
        isCanOpen = true;
        m_Box_Obj.Transform.LocalPosition = endPos;
        m_Box_Obj.Transform.DoLocalMove(Vector3.Zero, 0.2f);
        StartCoroutine(IStartWobble());
    }

    protected override void Update()
    {
        if (!isCanOpen) return;
        time += Time.UnscaledDeltaTime;
        if (time >= autoOpenTime) OnClick_OpenGift_Btn();
    }

    protected override void OnDestroy() => wobble?.Kill();

    /// <summary>Opens the success gift panel, once; leaving that panel starts the next level.</summary>
    public void OnClick_OpenGift_Btn()
    {
        if (!isCanOpen) return;
        isCanOpen = false;
        UIManager.OpenUI(UI_Config.UIID.UI_SuccessGift, UI_Config.UIID.UI_None);
        GameObject.Destroy(GameObject);
    }

    // Three wobbles, without the pause after the last.
    private IEnumerator IStartWobble()
    {
        yield return new WaitForSeconds(0.2f);
        wobble = Tween.Sequence();
        for (int i = 0; i < 3; i++)
        {
            wobble.AppendInterval(0.2f)
                .Append(Transform.DoLocalRotate(new Vector3(0f, 0f, rotate), rotateTime))
                .Append(Transform.DoLocalRotate(new Vector3(0f, 0f, -rotate), 2f * rotateTime))
                .Append(Transform.DoLocalRotate(Vector3.Zero, rotateTime));
        }
    }
}
