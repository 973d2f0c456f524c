using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The sound of the whole game that belongs to no panel: the volume the player's switch set, from
/// the very first frame (the top bar applies it again when it opens), the music loop, and a tap
/// sound for every button of every panel.
/// </summary>
public sealed class GameSound : Component
{
    private UiSystem? ui;

    protected override void Awake()
    {
        ui = GameObject.World.Ui;
        ui.ButtonTapped += OnButtonTapped;
    }

    protected override void Start()
    {
        Sounds.ApplySwitch();
        Audio.PlayMusic(Sounds.Music);
    }

    protected override void OnDestroy()
    {
        if (ui is not null) ui.ButtonTapped -= OnButtonTapped;
    }

    private static void OnButtonTapped(Button button) => Sounds.Play(Sounds.Tap);
}
