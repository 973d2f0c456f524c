using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Game;

/// <summary>The splash shown while the game switches between the normal and the festival mode: the picture of the mode being left grows over the screen.</summary>
public sealed class UI_SwitchMode : UIParent
{
    public GameObject m_Mode_Img_Obj_1 = null!;
    public GameObject m_Mode_Img_Obj_2 = null!;

    public float animScale = 10f;
    public float showTime = 0.6f;
    public float time;
    public bool isStart;

    public override void OpenPanel()
    {
        m_Mode_Img_Obj_1.SetActive(false);
        m_Mode_Img_Obj_2.SetActive(false);
        GameObject picture = Game.IsFestival ? m_Mode_Img_Obj_2 : m_Mode_Img_Obj_1;
        picture.SetActive(true);
        picture.Transform.DoKill();
        picture.Transform.LocalScale = Vector3.Zero;
        picture.Transform.DoScale(animScale, 0.5f);
        time = 0f;
        isStart = true;
        base.OpenPanel();
    }

    protected override void Update()
    {
        if (!isStart) return;
        if (time >= showTime)
        {
            isStart = false;
            UIManager.CloseUI(GameObject);
            return;
        }
        time += Time.UnscaledDeltaTime;
    }
}
