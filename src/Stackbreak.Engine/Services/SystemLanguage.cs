namespace Stackbreak.Engine.Services;

/// <summary>The languages the device may report; anything else is <see cref="Other"/>.</summary>
public enum SystemLanguage
{
    Other,
    English,
    ChineseSimplified,
    ChineseTraditional,
    Spanish,
    Portuguese,
    Russian,
    Japanese,
}
