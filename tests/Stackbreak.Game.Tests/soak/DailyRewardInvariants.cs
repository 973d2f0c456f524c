using System.Text.RegularExpressions;

namespace Stackbreak.Game.Tests.Soak;

/// <summary>What the daily rewards keep whatever the player taps, watches or does to the clock.</summary>
internal static partial class DailyRewardInvariants
{
    public static void Check()
    {
        // An online award is claimed only once its mark is reached, and a new day clears the
        // claims with the time, so no claim stands above today's online time.
        float online = UserData.GetOnlineTime();
        OnlineAwardData[] marks = UI_Config.onlineAwardConfig.awardDatas;
        for (int row = 0; row < marks.Length; row++)
            for (int award = 0; award < 2; award++)
                Assert.False(UserData.IsDrawOnlineAward(row, award) && online < marks[row].time,
                    $"online award {row}/{award} is claimed with {online} s online today, its mark is {marks[row].time} s");
        for (int slot = 0; slot < 9; slot++)
        {
            string stored = UserData.GetAwardBox(slot);
            Assert.True(StoredAward().IsMatch(stored), $"award-box slot {slot} holds \"{stored}\"");
        }
    }

    // Empty, or an award kind and its amount.
    [GeneratedRegex(@"^(-1/0|[0-9]/[0-9.]+)$")]
    private static partial Regex StoredAward();
}
