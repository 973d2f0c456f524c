using Stackbreak.Engine;

namespace Stackbreak.Game;

public static partial class UserData
{
    /// <summary>
    /// How far the first-run guide has got (<see cref="FirstRunGuide.Step"/>). Absent until the
    /// game has decided, on its first start with this feature, whether the profile needs the guide.
    /// </summary>
    public const string GuideStepKey = "GuideStep";

    public static bool HasGuideStep() => Prefs.HasKey(GuideStepKey);

    public static FirstRunGuide.Step GetGuideStep() => (FirstRunGuide.Step)Prefs.GetInt(GuideStepKey, (int)FirstRunGuide.Step.Done);

    public static void SetGuideStep(FirstRunGuide.Step step) => Prefs.SetInt(GuideStepKey, (int)step);
}
