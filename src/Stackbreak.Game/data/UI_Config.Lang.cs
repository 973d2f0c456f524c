namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    /// <summary>The languages; each name is also its file, "Language/" + name.</summary>
    public enum Lang
    {
        Chinese = 0,
        English = 1,
        TraditionalChinese = 2,
        Spain = 3,
        Portugal = 4,
        Russian = 5,
        Japanese = 6,
    }
}
