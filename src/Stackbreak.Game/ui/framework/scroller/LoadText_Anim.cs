using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// Types its label out: the first <see cref="startShowCharNum"/> characters always show, then
/// <see cref="perCharSpeed"/> more per unit of a clock that runs at <see cref="speed"/> per second;
/// when the whole text shows, it starts over. With the set-up values one character is added
/// every 5 seconds after the first seven.
/// </summary>
public sealed class LoadText_Anim : Component
{
    public Text? uiText;
    public string words = "";
    public float speed = 0.2f;
    public int startShowCharNum = 7;
    public float perCharSpeed = 1f;
    public float time;
    public bool isPrint;

    // How many characters the label shows now, so that it is only rewritten when that changes.
    private int shownCount = -1;

    protected override void Start()
    {
        uiText = GetComponent<Text>();
        words = uiText?.Content ?? "";
        Restart();
    }

    protected override void Update()
    {
        if (!isPrint) return;
        int count = Math.Min(words.Length, startShowCharNum + (int)MathF.Floor(perCharSpeed * time));
        Show(count);
        time += GameObject.World.Time.UnscaledDeltaTime * speed;
        if (count >= words.Length) Restart();
    }

    private void Restart()
    {
        time = 0f;
        Show(Math.Min(words.Length, startShowCharNum));
        isPrint = true;
    }

    private void Show(int count)
    {
        if (count < 0) count = 0;
        if (count == shownCount || uiText is null) return;
        shownCount = count;
        uiText.Content = count == words.Length ? words : words[..count];
    }
}
