using Stackbreak.Engine.Hosting;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class ProfileModeLinkTests
{
    [Fact]
    public void The_profile_plays_the_festival_only_in_the_world_whose_battle_said_so()
    {
        var festival = new HubWorld { Mode = StaticData.festivalID };
        UserData.SetRecentLevel(7);
        Assert.Equal(7, festival.Store.GetInt("recentlevel_2"));

        var next = new HeadlessHost();
        // A link for the earlier world, even one made after this world was created, is never asked.
        ProfileLinks.LinkMode(festival.World, () => true);
        UserData.SetRecentLevel(4);

        Assert.Equal(4, next.Settings.GetInt("recentlevel"));
        Assert.False(next.Settings.HasKey("recentlevel_2"));
    }
}
