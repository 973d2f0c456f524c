/*
 * Checks what the hub does at start-up: loading tables and texts, choosing the language and
 * raising the loaded flag, with the day rollover left to the first frame. Each test prepares a
 * private resource folder and often the settings store, then calls CreateHub and looks at the
 * statics and the store. Store values must be in place before CreateHub, because the language rule
 * and the erase switch act during that call.
 */
using Stackbreak.Engine;
using Stackbreak.Engine.Services;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class StartupTests : IDisposable
{
    private readonly ResourceFolder resources = new();

    public StartupTests()
    {
        // Short texts with the same key in two languages let a test tell from "hello" which file
        // was loaded.
        resources.Write("Language/English.txt", "hello=Hello");
        resources.Write("Language/Russian.txt", "hello=Привет");
    }

    public void Dispose() => resources.Dispose();

    [Fact]
    public void Creating_the_hub_loads_everything_and_raises_the_flag_but_leaves_the_day_for_its_first_frame()
    {
        var world = new HubWorld(resourceRoot: resources.Root);
        Assert.False(UI_Config.IsLoadedDone());

        UI_Config hub = world.CreateHub();

        Assert.Same(hub, UI_Config.Instance);
        Assert.True(UI_Config.IsLoadedDone());
        Assert.True(world.Device.KeepScreenAwake);
        Assert.NotEmpty(UI_Config.taskList);
        Assert.Equal("Hello", UI_Config.GetTxt("hello"));
        // The missing key shows that creation alone rolls no day; the Step below does.
        Assert.False(world.Store.HasKey("today"));

        world.Step();

        Assert.Equal("2026-01-05", UserData.GetToday());
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void The_first_start_plays_in_English_whatever_the_system_language(SystemLanguage system)
    {
        var world = new HubWorld(language: system, resourceRoot: resources.Root);
        world.CreateHub();

        Assert.Equal((int)UI_Config.Lang.English, world.Store.GetInt("lang", -1));
        Assert.Equal("Hello", UI_Config.GetTxt("hello"));
    }

    [Fact]
    public void A_returning_player_keeps_the_stored_language()
    {
        var world = new HubWorld(resourceRoot: resources.Root);
        // This mark makes the profile a returning one. Without it the start would choose English
        // over the stored Russian.
        world.Store.SetInt("FirstLoginGame", 1);
        world.Store.SetInt("lang", (int)UI_Config.Lang.Russian);

        world.CreateHub();

        Assert.Equal((int)UI_Config.Lang.Russian, UserData.GetLang());
        Assert.Equal("Привет", UI_Config.GetTxt("hello"));
    }

    [Fact]
    public void The_delete_all_switch_erases_the_profile_before_the_language_rule()
    {
        var world = new HubWorld(resourceRoot: resources.Root);
        world.Store.SetInt("FirstLoginGame", 1);
        world.Store.SetInt("lang", (int)UI_Config.Lang.Russian);
        world.Store.SetString("Gold", "5");
        world.Store.SetString("today", "2026-01-05");
        // The switch is static and would erase the profiles of later tests too, so the finally
        // block turns it off even when the start throws.
        StaticData.deleteall = 1;
        try
        {
            world.CreateHub();
            world.Step();
        }
        finally
        {
            StaticData.deleteall = 0;
        }

        // The stored 5 is gone, so gold reads as its start value.
        Assert.Equal(10000UL, UserData.GetGold());
        Assert.Equal((int)UI_Config.Lang.English, UserData.GetLang());
        Assert.Equal("Hello", UI_Config.GetTxt("hello"));
        // Erased, so the first frame rolls a first day again.
        Assert.Equal(1, UserData.GetFirstGame());
    }

    [Fact]
    public void A_start_that_failed_to_load_does_nothing_on_later_frames_or_resumes()
    {
        resources.Delete("Config/TurretConfig.json");
        var world = new HubWorld(resourceRoot: resources.Root);
        // A running boost makes a skipped resume visible: five minutes away would otherwise take
        // 300 of these 600 seconds.
        world.Store.SetFloat("SteedUpTime", 600f);

        world.CreateHub();
        world.Step(60);
        world.Away(TimeSpan.FromMinutes(5));

        Assert.False(UI_Config.IsLoadedDone());
        Assert.StartsWith("Config/TurretConfig.json", UI_Config.loadError);
        Assert.Equal(600f, UserData.GetSteedUpTime());
        Assert.False(world.Store.HasKey("today"));
        Assert.False(world.Store.HasKey("OnlineTime"));
    }

    [Fact]
    public void A_new_world_starts_from_clean_statics()
    {
        HubWorld.Started(resourceRoot: resources.Root);
        Assert.True(UI_Config.IsLoadedDone());

        // Constructing the world is enough to clear the statics left by the loaded one; no hub is
        // created here.
        var next = new World();

        Assert.Same(next, World.Current);
        Assert.Null(UI_Config.Existing);
        Assert.False(UI_Config.IsLoadedDone());
        Assert.Empty(UI_Config.taskList);
        Assert.Equal("", UI_Config.GetTxt("hello"));
    }
}
