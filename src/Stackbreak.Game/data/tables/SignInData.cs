using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>One sign-in day, looked up by id (days from 1).</summary>
public sealed class SignInData
{
    [JsonRequired]
    public int id;

    /// <summary>Award kinds; only the first is used.</summary>
    [JsonRequired]
    public int[] itemType = [];

    /// <summary>Award amounts; only the first is used.</summary>
    [JsonRequired]
    public string[] num = [];
}
