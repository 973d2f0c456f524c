using System.Collections;
using System.Globalization;
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

public sealed partial class Game
{
    // The one level sequence that runs at a time: the level prompt, or a win or fail with the
    // pause before the next prompt. A new mode or a new start replaces it, so a level is never
    // started twice over.
    private Coroutine? levelSequence;

    /// <summary>
    /// Starts the level prompt and then the level (the success gift panel calls it when it
    /// returns). A success box left over from before a mode change may return while the new
    /// mode's level is already being played; that level goes on.
    /// </summary>
    public void OnStartGame()
    {
        if (isPlay) return;
        StopLevelSequences();
        levelSequence = StartCoroutine(IOnStartGame());
    }

    /// <summary>The spawner reports a cleared level; acts only while a level is being played.</summary>
    public void OnGame_Win()
    {
        if (!isPlay) return;
        StopLevelSequences();
        levelSequence = StartCoroutine(IOnGame_Win());
    }

    /// <summary>An enemy reached the defence line; acts only while a level is being played.</summary>
    public void OnGame_Fail()
    {
        if (!isPlay) return;
        StopLevelSequences();
        levelSequence = StartCoroutine(IOnGame_Fail());
    }

    private void StopLevelSequences()
    {
        StopCoroutine(levelSequence);
        levelSequence = null;
    }

    /// <summary>
    /// The level whose result is showing, from its win until the next level's banner; 0 at other
    /// times. The level strip keeps showing it, so the strip moves on together with the banner.
    /// </summary>
    public int resultLevel;

    /// <summary>The level the strip at the top shows.</summary>
    public int StripLevel() => resultLevel > 0 ? resultLevel : UserData.GetRecentLevel();

    private IEnumerator IOnStartGame()
    {
        resultLevel = 0;
        UI_Top.instance.OnCurLevelInit();
        GameObject prompt = UI_Main.instance.m_LevelPrompt_Obj;
        prompt.SetActive(true);
        string text = UI_Config.GetTxt("txt_unit_level")
            .Replace("%", UserData.GetRecentLevel().ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        prompt.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Content = text;
        yield return new WaitForSeconds(1f);
        prompt.SetActive(false);
        level = UserData.GetRecentLevel();
        isPlay = true;
        CreateEnemy.instance.OnInit_CreateEnemyData();
    }

    private IEnumerator IOnGame_Win()
    {
        isPlay = false;
        StatisticData.OnStatistic_LevelWin(level.ToString(CultureInfo.InvariantCulture));
        Sounds.Play(Sounds.Win);
        resultLevel = level;
        UserData.SetRecentLevel(level + 1);
        int r = Rng.Range(0, 10000);
        UIManager.OpenUI(UI_Config.UIID.UI_Result, UI_Config.UIID.UI_None);
        UI_Result.instance.Init(0);
        if (r < SuccessGiftOdds(level))
        {
            yield return new WaitForSeconds(0.5f);
            GameObject box = m_SuccessGift_Prefab.Instantiate(GameTra.instance.m_Other_Tra);
            box.GetComponent<GameBox_Anim_2>()!.Init(new Vector3(0.5f, 0f, 5f));
            yield break;
        }
        yield return new WaitForSeconds(2f);
        yield return IOnStartGame();
    }

    private IEnumerator IOnGame_Fail()
    {
        UI_Bottom.instance.OnShowRedDot_Upgrade_True();
        isPlay = false;
        StatisticData.OnStatistic_LevelFail(level.ToString(CultureInfo.InvariantCulture));
        Sounds.Play(Sounds.Lose);
        CreateEnemy.instance.OnCreateState_Stop();
        Engine.Transform enemies = GameTra.instance.m_Enemy_Tra;
        for (int i = enemies.ChildCount - 1; i >= 0; i--)
            enemies.GetChild(i).GameObject.GetComponent<Enemy>()?.OnDestroyObj();
        UIManager.OpenUI(UI_Config.UIID.UI_Result, UI_Config.UIID.UI_None);
        UI_Result.instance.Init(1);
        yield return new WaitForSeconds(2f);
        yield return IOnStartGame();
    }

    /// <summary>Chance in 1/10000 of a success gift after winning <paramref name="wonLevel"/>: 4 % at level 1, 60 % from level 57.</summary>
    public static int SuccessGiftOdds(int wonLevel) =>
        Math.Min(StaticData.createSuccessGiftMaxOdd, StaticData.createSuccessGiftOdd + wonLevel * StaticData.createSuccessGiftVar);
}
