/*
 * Checks what RecordingSoundOutput remembers of the effects played, and how a World drives
 * whichever sound output it is given. The first test works on the recorder alone; the second puts
 * a CountingOutput into a world's services and counts the calls that stepping and pausing make on
 * it.
 */
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Services;

namespace Stackbreak.Engine.Tests.Services;

[Collection("World")]
public sealed class RecordingSoundOutputTests
{
    [Fact]
    public void ItKeepsTheLatestEffectsInOrderAndCountsEveryOne()
    {
        var sound = new RecordingSoundOutput();
        // Ten more than fit, and "last" makes eleven, so the oldest eleven must fall out of
        // Recent. The checks below need this number to be even: with 20, the indices 0 to 19 give
        // ten "even" and end on "odd".
        int asked = RecordingSoundOutput.Capacity + 10;
        for (int i = 0; i < asked; i++) sound.PlayEffect(i % 2 == 0 ? "even" : "odd");
        sound.PlayEffect("last");

        IReadOnlyList<string> recent = sound.Recent();
        Assert.Equal(RecordingSoundOutput.Capacity, recent.Count);
        Assert.Equal("last", recent[^1]);
        Assert.Equal("odd", recent[^2]);
        // The count includes effects that Recent has already dropped.
        Assert.Equal(asked / 2, sound.CountOf("even"));
        Assert.Equal(asked + 1, sound.TotalEffects);

        sound.Clear();
        Assert.Empty(sound.Recent());
        Assert.Equal(0, sound.CountOf("even"));
    }

    [Fact]
    public void TheWorldsPauseHoldsTheMusicAndEveryFrameStepsTheOutput()
    {
        var host = new HeadlessHost();
        var output = new CountingOutput();
        var world = new World(new WorldServices { Sound = output });
        world.Step(1f / 60f);
        world.Step(1f / 60f);
        world.SetPaused(true);
        // A repeated pause is no change and must not reach the output, hence two entries in Pauses
        // and not three.
        world.SetPaused(true);
        world.SetPaused(false);

        Assert.Equal(2, output.Updates);
        Assert.Equal([true, false], output.Pauses);
        Assert.Same(host.Sound, host.World.Sound);
    }

    private sealed class CountingOutput : ISoundOutput
    {
        public int Updates { get; private set; }
        /// <summary>
        /// Keeps the values in order, so a missing, repeated or swapped call shows up.
        /// </summary>
        public List<bool> Pauses { get; } = [];
        public void PlayEffect(string name) { }
        public void PlayMusic(string name) { }
        public void StopMusic() { }
        public void SetPaused(bool paused) => Pauses.Add(paused);
        public void Update() => Updates++;
    }
}
