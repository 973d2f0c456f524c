using System.Text.Json.Serialization;

namespace Stackbreak.Game;

/// <summary>Root of "Config/SignInConfig": the seven sign-in days.</summary>
public sealed class SignInConfig
{
    [JsonRequired]
    public SignInData[] signin = [];
}
