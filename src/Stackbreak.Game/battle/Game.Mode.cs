using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

public sealed partial class Game
{
    /// <summary>
    /// Enters a mode and starts its current level. The whole field is rebuilt: the look of the
    /// mode, no enemies, shots or effects left over, and every cell reloaded from that mode's grid.
    /// </summary>
    public void OnGameMode(int _mode)
    {
        mode = _mode;
        resultLevel = 0;
        UI_Main.instance.OnInit_Festival_Btn();
        CreateEnemy.instance.OnCreateState_Stop();
        m_AdvertGift_list.Clear();
        UI_Top.instance.Init();
        UI_Bottom.instance.Init();
        OnInit_Scene();
        OnInit_GameSpeed();
        OnInit_TurretPosList();
        OnInit_BuyPrice();
        StopLevelSequences();
        levelSequence = StartCoroutine(IOnStartGame());
    }

    private void OnInit_Scene()
    {
        int look = IsFestival ? 1 : 0;
        m_Skybox.Material = m_Sky_Materials[look];
        m_Ground_Obj.GetComponent<MeshRenderer>()!.Material = m_Ground_Materials[look];
        m_Portal_Objs[0].SetActive(look == 0);
        m_Portal_Objs[1].SetActive(look == 1);
        DestroyChildren(GameTra.instance.m_Enemy_Tra);
        DestroyChildren(GameTra.instance.m_Bullet_Tra);
        DestroyChildren(GameTra.instance.m_Effect_Tra);
    }

    private static void DestroyChildren(Engine.Transform container)
    {
        for (int i = container.ChildCount - 1; i >= 0; i--) Engine.GameObject.Destroy(container.GetChild(i).GameObject);
    }
}
