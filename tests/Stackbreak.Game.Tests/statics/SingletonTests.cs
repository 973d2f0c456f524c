/*
 * Finds by reflection each type of the game assembly that has a public static property of its own
 * type named "instance" or "Instance", and checks that property before and after its component
 * exists. Singletons hands each find to the theories as a text such as "Game.instance", and
 * Property turns the text back into the property. The worlds made here replace state shared by the
 * whole process, so the class joins the "World" collection, whose tests xUnit does not run in
 * parallel with each other.
 */
using System.Reflection;
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Statics;

[Collection("World")]
public sealed class SingletonTests
{
    /// <summary>Every one-of-a-kind component of the game, by the static that hands it out ("Game.instance").</summary>
    public static TheoryData<string> Singletons()
    {
        var names = new TheoryData<string>();
        foreach (Type type in typeof(Game).Assembly.GetTypes())
            if (HandOut(type) is { } property) names.Add(type.Name + "." + property.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Singletons))]
    public void A_singleton_read_before_its_component_exists_names_itself(string name)
    {
        _ = new World();

        // Reflection wraps what a getter throws in a TargetInvocationException, so the fault being
        // tested is the inner exception.
        var thrown = Assert.Throws<TargetInvocationException>(() => Property(name).GetValue(null));

        var fault = Assert.IsType<InvalidOperationException>(thrown.InnerException);
        Assert.Equal($"{name} read before the {name[..name.IndexOf('.')]} component exists", fault.Message);
    }

    [Theory]
    [MemberData(nameof(Singletons))]
    public void Once_the_scene_is_built_a_singleton_is_the_component_of_that_world(string name)
    {
        World world = new GameStart().Launched().World;

        var component = Assert.IsAssignableFrom<Component>(Property(name).GetValue(null));

        Assert.Same(world, component.GameObject.World);
    }

    [Fact]
    public void The_battle_controller_is_there_to_be_asked_for_only_once_it_exists()
    {
        var empty = new World();
        Assert.Empty(empty.Roots);
        Assert.Null(Game.Existing);
        Assert.False(Game.IsFestival);

        new GameStart().Launched();

        Assert.Same(Game.instance, Game.Existing);
    }

    private static PropertyInfo Property(string name)
    {
        // The text carries no namespace, so Single throws if two types of the assembly share the
        // simple name.
        Type type = typeof(Game).Assembly.GetTypes().Single(t => t.Name == name[..name.IndexOf('.')]);
        return HandOut(type)!;
    }

    private static PropertyInfo? HandOut(Type type)
    {
        foreach (string member in (string[])["instance", "Instance"])
            if (type.GetProperty(member, BindingFlags.Public | BindingFlags.Static) is { } property && property.PropertyType == type)
                return property;
        return null;
    }
}
