namespace Stackbreak.Game;

/// <summary>The text a label shows for a key: "-" in the language files stands for a line break.</summary>
internal static class LabelText
{
    public static string Of(string key) => UI_Config.GetTxt(key).Replace('-', '\n');
}
