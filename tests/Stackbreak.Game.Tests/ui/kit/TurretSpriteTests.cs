/*
 * Checks the pictures of the turret records against the records, their models and the buy button.
 * Records reads the turret config and PictureOf loads the sprite a record names. Fingerprint turns
 * the shapes into text for finding duplicates, and BodyColourOf instantiates the record's prefab
 * to read the colour its picture should wear. Each test launches or settles the game before it
 * loads anything.
 */
using System.Globalization;
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests;

[Collection("World")]
public sealed class TurretSpriteTests
{
    private static TurretData[] Records() => GameTools.readJson<TurretConfig>(StaticData.TurretUrl).turrets.ToArray();

    /// <summary>
    /// A path without a picture throws with the path in the message, so the failing record can be
    /// found.
    /// </summary>
    private static Sprite PictureOf(TurretData record) =>
        UI_Config.LoadSprite(record.sprite) ?? throw new Xunit.Sdk.XunitException($"no picture at \"{record.sprite}\"");

    // What the picture paints, shape by shape: enough to tell two pictures apart without pixels.
    private static string Fingerprint(Sprite sprite) =>
        string.Join("\n", sprite.Shapes.Select(s =>
            string.Create(CultureInfo.InvariantCulture, $"{s.GetType().Name} {s.Paint} {s.Bounds(Vector2.One)}")));

    /// <summary>
    /// Needs a child named Body with a MeshRenderer in the prefab; without one the test stops on a
    /// null reference.
    /// </summary>
    private static Color BodyColourOf(TurretData record) =>
        Templates.Instantiate(record.prefab)!.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!.Material.Color;

    [Fact]
    public void Every_turret_record_has_a_drawn_picture_at_its_sprite_path()
    {
        new GameStart().Launched();
        TurretData[] records = Records();
        // The fixed count keeps an empty or shortened config from passing the loop unnoticed.
        Assert.Equal(41, records.Length);
        foreach (TurretData record in records)
        {
            Sprite picture = PictureOf(record);
            // The sprite must carry the record's own path as its name, so one picture returned for
            // several paths would fail.
            Assert.Equal(record.sprite, picture.Name);
            Assert.NotEmpty(picture.Shapes);
            Assert.Equal(picture.Width, picture.Height);
        }
    }

    [Fact]
    public void No_two_turrets_share_a_picture()
    {
        new GameStart().Launched();
        var seen = new Dictionary<string, int>();
        foreach (TurretData record in Records())
        {
            string print = Fingerprint(PictureOf(record));
            // TryGetValue runs before the message is built, so the message can already name the
            // earlier turret.
            Assert.False(seen.TryGetValue(print, out int other), $"turrets {other} and {record.id} look the same");
            seen.Add(print, record.id);
        }
    }

    // One turret of every colour, and the festival turret.
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(11)]
    [InlineData(16)]
    [InlineData(21)]
    [InlineData(26)]
    [InlineData(31)]
    [InlineData(36)]
    [InlineData(100)]
    public void A_picture_wears_the_colour_of_its_model(int id)
    {
        new GameStart().Launched();
        TurretData record = Records().Single(r => r.id == id);
        Color body = BodyColourOf(record);

        Sprite picture = PictureOf(record);

        // Only the From colour of a shape's paint is compared, and one matching shape is enough.
        Assert.Contains(picture.Shapes, s => s.Paint.From == body);
        foreach (TurretData other in Records())
        {
            Color colour = BodyColourOf(other);
            // Turrets with the same body colour are passed over, since that colour belongs in the
            // picture.
            if (colour != body) Assert.DoesNotContain(picture.Shapes, s => s.Paint.From == colour);
        }
    }

    [Fact]
    public void The_buy_button_shows_the_picture_of_the_turret_on_offer()
    {
        GameWorld.Settled();
        // curBuyLevel is a merge level, not a turret id: it leads to the level's record, whose
        // turretId leads to the turret.
        CompoundLevelData offer = UI_Config.GetCompoundLevelData(Game.instance.curBuyLevel)!;
        Sprite expected = PictureOf(UI_Config.GetTurretData(offer.turretId)!);

        // Same demands the very object, so loading one path twice must give one sprite.
        Assert.Same(expected, UI_Bottom.instance.m_BuyTurret_Img.Sprite);
        Assert.True(UI_Bottom.instance.m_BuyTurret_Img.Enabled);
    }
}
