using System.Globalization;
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

public sealed class GameIconTests
{
    // What a shape paints and where, enough to tell two shapes apart (a polygon's points are not compared by value).
    private static string Fingerprint(SpriteShape shape) =>
        string.Create(CultureInfo.InvariantCulture, $"{shape.GetType().Name} {shape.Paint} {shape.Bounds(Vector2.One)}");

    [Fact]
    public void The_icon_is_the_turret_picture_of_the_shop_laid_whole_inside_the_badge()
    {
        Sprite icon = GameIcon.Draw();
        IReadOnlyList<SpriteShape> turret = TurretSprites.Draw("turret", GameIcon.Look).Shapes;

        Assert.Equal(icon.Width, icon.Height);
        var placed = icon.Shapes.OfType<PlacedShape>().ToList();
        Assert.Equal(turret.Select(Fingerprint), placed.Select(p => Fingerprint(p.Inner)));
        // The badge comes first, under the turret.
        Assert.IsType<Disc>(icon.Shapes[0]);
        Assert.All(icon.Shapes.Skip(icon.Shapes.Count - placed.Count), s => Assert.IsType<PlacedShape>(s));
        var rim = (Disc)icon.Shapes[0];
        foreach (PlacedShape shape in placed)
        {
            Rect box = shape.Bounds(Vector2.One);
            Assert.True(box.XMin >= 0f && box.YMin >= 0f && box.XMax <= 1f && box.YMax <= 1f, $"{shape.Inner} reaches out of the icon at {box}");
            Assert.True(Vector2.Distance(box.Center, rim.Center) < rim.Radius, $"{shape.Inner} stands off the badge at {box}");
        }
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.2f, 0.7f)]
    [InlineData(0.9f, 0.1f)]
    [InlineData(0.56f, 0.44f)]
    public void A_placed_shape_measures_as_the_same_shape_drawn_at_its_new_place_and_size(float x, float y)
    {
        // A disc of radius 0.25 in the middle, shrunk to half into the lower left quarter, is a
        // disc of radius 0.125 at the quarter's middle.
        var placed = new PlacedShape(new Disc(new Vector2(0.5f), 0.25f, Color.White), new Vector2(0f), 0.5f);
        var drawnThere = new Disc(new Vector2(0.25f), 0.125f, Color.White);
        var point = new Vector2(x, y);

        Assert.Equal(drawnThere.Distance(point, Vector2.One), placed.Distance(point, Vector2.One), 5);
        Assert.Equal(drawnThere.Bounds(Vector2.One), placed.Bounds(Vector2.One));
        Assert.Equal(drawnThere.Paint, placed.Paint);
    }
}
