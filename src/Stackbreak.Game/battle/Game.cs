using System.Collections;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The battle controller. It owns the mode and level being played, the battle speed, the buy
/// offer, the two lists that sort the storage cells into occupied and free, automatic merging
/// and the timers of the field gifts and the UFO. Each frame it runs its steps in a fixed
/// order; every level start, win and fail goes through it.
/// </summary>
public sealed partial class Game : Component
{
    private static readonly SingletonSlot<Game> Slot = new(nameof(instance));

    public static Game instance => Slot.Value;

    /// <summary>The battle controller, or null before it exists (the panels also run without a battle).</summary>
    public static Game? Existing => Slot.Existing;

    // The mode and the level.

    /// <summary>1 normal, <see cref="StaticData.festivalID"/> festival.</summary>
    public int mode = 1;
    public int level = 1;
    public bool isPlay;

    /// <summary>Set once the main screen has opened: grid input, gifts and automatic mode wait for it.</summary>
    public bool isMain;

    /// <summary>A beginner flag that nothing in the game raises; the bars and the unlock award read it.</summary>
    public bool isNewbie;

    /// <summary>Raised while a rewarded advertisement is shown.</summary>
    public bool isLookingAD;

    public float GameSpeed = 1f;
    public int doubleGoldVar = 1;
    public int doubleHarmVar = 1;

    public float skyRot;
    public float skySpeed = 0.5f;

    protected override void Awake()
    {
        Slot.Set(this);
        ProfileLinks.LinkMode(GameObject.World, () => IsFestival);
        OnShow_DeleteTurret_False();
        StartCoroutine(IOnStart());
    }

    protected override void OnDestroy() => Slot.Release(this);

    protected override void Update()
    {
        OnUpdate_SkyBox();
        OnUpdate_GetCompoundItem();
        OnUpdate_PendingPurchases();
        OnUpdate_IsCreateGift();
        OnCreateGetGift();
        OnUpdate_IsAutomaticMode();
        OnUpdate_IsAppearFreeGift();
        OnUpdate_IsAppearUFO();
    }

    /// <summary>The battle clock: frame time times <see cref="GameSpeed"/>.</summary>
    public static float GetDeltaTime() => Time.DeltaTime * (Existing is { } game ? game.GameSpeed : 1f);

    public void SetGameSpeed(float speed) => GameSpeed = speed;

    public void OnStopGame() => GameSpeed = 0f;

    public void OnRecoverGame() => OnInit_GameSpeed();

    public void OnInit_GameSpeed() => GameSpeed = UserData.GetSteedUpTime() > 0f ? StaticData.steedUpVar : 1f;

    /// <summary>Whether the festival mode is being played; without a battle controller, the normal mode is.</summary>
    public static bool IsFestival => Existing is { } game && game.mode == StaticData.festivalID;

    private void OnUpdate_SkyBox()
    {
        skyRot = (skyRot + skySpeed * Time.UnscaledDeltaTime) % 360f;
        m_Skybox.Material.Rotation = skyRot;
    }

    // Without its tables there is no game to enter: the loading screen says what is wrong.
    private IEnumerator IOnStart()
    {
        yield return new WaitForSeconds(0.5f);
        if (UI_Config.IsLoadedDone()) OnGameMode(1);
    }
}
