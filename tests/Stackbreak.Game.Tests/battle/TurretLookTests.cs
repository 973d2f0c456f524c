using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game.Tests.Battle;

/// <summary>Turrets of neighbouring merge levels look different at a glance, as models and as pictures.</summary>
[Collection("World")]
public sealed class TurretLookTests
{
    private static (Color Body, int Bands) LookOf(int level)
    {
        TurretData record = UI_Config.GetTurretData(UI_Config.GetCompoundLevelData(level)!.turretId)!;
        GameObject model = Templates.Instantiate(record.prefab)!;
        int bands = 0;
        for (int i = 0; i < model.Transform.ChildCount; i++)
            if (model.Transform.GetChild(i).Name.StartsWith("Band", StringComparison.Ordinal)) bands++;
        return (model.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!.Material.Color, bands);
    }

    [Fact]
    public void Each_level_differs_from_the_next_in_its_body_colour_and_its_bands()
    {
        GameWorld.Settled();
        for (int level = 1; level < UI_Config.compoundLevelConfig.maxLevel; level++)
        {
            var (body, bands) = LookOf(level);
            var (nextBody, nextBands) = LookOf(level + 1);
            Assert.NotEqual(body, nextBody);
            Assert.NotEqual(bands, nextBands);
            Assert.Equal((level - 1) % 5 + 1, bands);
        }
    }

    // Within a colour the body goes from darker to lighter, so a higher level reads brighter.
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(21)]
    public void Within_a_colour_the_body_brightens_level_by_level(int first)
    {
        GameWorld.Settled();
        float Brightness(Color c) => c.R + c.G + c.B;
        for (int level = first; level < first + 4; level++)
            Assert.True(Brightness(LookOf(level + 1).Body) > Brightness(LookOf(level).Body), $"level {level + 1} is not brighter than {level}");
    }

    [Fact]
    public void The_picture_of_a_turret_has_as_many_bands_as_its_model()
    {
        GameWorld.Settled();
        for (int level = 1; level <= 5; level++)
        {
            TurretData record = UI_Config.GetTurretData(UI_Config.GetCompoundLevelData(level)!.turretId)!;
            Engine.UI.Sprite picture = UI_Config.LoadSprite(record.sprite)!;
            TurretLook look = TurretLook.Of(record, level, festival: false);
            int painted = picture.Shapes.Count(shape => shape.Paint.From == look.BandColor);
            // A band is painted as a box or a drum whose lit top wears the band's own colour.
            Assert.Equal(look.Bands, painted);
        }
    }
}
