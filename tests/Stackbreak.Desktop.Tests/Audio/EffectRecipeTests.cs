/*
 * Makes the game's sound effects in memory and measures their samples, so nothing has to be
 * played. The theory and the repeatability test take their names from Sounds.Effects, so a name
 * added there is covered at once. Peak and LargestStep each reduce a sample array to the single
 * number a test compares.
 */
using Stackbreak.Desktop.Audio;
using Stackbreak.Game;

namespace Stackbreak.Desktop.Tests.Audio;

public sealed class EffectRecipeTests
{
    public static TheoryData<string> Effects => [.. Sounds.Effects];

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectTheGameAsksForIsMadeShortAudibleAndWithoutAClick(string name)
    {
        float[] samples = EffectRecipes.Make(name) ?? throw new Xunit.Sdk.XunitException($"no recipe for {name}");

        double seconds = samples.Length / (double)Synth.SampleRate;
        Assert.InRange(seconds, 0.02, 1.2);
        // LINQ's Max passes over NaN, so the peak check below would not reveal one.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 0.6f);
        // It starts and ends at rest: a jump there is a click from the speaker.
        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.02f);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.02f);
        // Within a peak of 0.6, neighbouring samples could still differ by up to 1.2.
        Assert.True(LargestStep(samples) < 0.5f, $"{name} jumps between two samples");
    }

    [Fact]
    public void TheBattlesOwnEffectsAreQuieterThanThePlayersMoments()
    {
        // Both lists are written by hand; a new effect is compared only once it is named here.
        string[] constant = [Sounds.ShotBullet, Sounds.ShotCannon, Sounds.ShotBeam, Sounds.ShotFixedBeam, Sounds.Hit, Sounds.Coin];
        string[] moments = [Sounds.Merge, Sounds.Win, Sounds.Lose, Sounds.Reward, Sounds.Purchase];
        float loudestConstant = constant.Max(Peak);
        float softestMoment = moments.Min(Peak);

        Assert.True(loudestConstant < softestMoment, $"a battle effect peaks at {loudestConstant}, a moment at {softestMoment}");
    }

    [Fact]
    public void ANameTheGameNeverAsksForHasNoRecipe() => Assert.Null(EffectRecipes.Make("no_such_sound"));

    [Fact]
    public void EveryEffectIsTheSameEachTimeItIsMade()
    {
        // Arrays are compared sample by sample. Two nulls would also match; the theory above
        // catches a missing recipe.
        foreach (string name in Sounds.Effects) Assert.Equal(EffectRecipes.Make(name), EffectRecipes.Make(name));
    }

    private static float Peak(string name) => EffectRecipes.Make(name)!.Max(MathF.Abs);

    private static float LargestStep(float[] samples)
    {
        // Samples 0, 0.3, -0.1 give 0.4; fewer than two samples give 0.
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++) largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        return largest;
    }
}
