using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>The three visible parts of a beam (the line and its two end glows) and how they are drawn.</summary>
public sealed class BeamParts
{
    public GameObject? beamStart;
    public GameObject? beamEnd;
    public GameObject? beam;
    public LineRenderer? line;

    /// <summary>Makes the parts not made yet, at the origin under the projectile container.</summary>
    public void Make(Template? linePrefab, Template? startPrefab, Template? endPrefab, float beamScale)
    {
        Engine.Transform container = GameTra.instance.m_Bullet_Tra;
        if (beamStart is null && startPrefab is not null) beamStart = MakePart(startPrefab, container, beamScale);
        if (beamEnd is null && endPrefab is not null) beamEnd = MakePart(endPrefab, container, beamScale);
        if (beam is null && linePrefab is not null) beam = MakePart(linePrefab, container, 1f);
        line = beam?.GetComponentInChildren<LineRenderer>(includeInactive: true);
    }

    /// <summary>
    /// Draws the beam from <paramref name="from"/> to <paramref name="to"/>: the line between them,
    /// a glow at each end looking at the other, the stripes stretched to the length and scrolled.
    /// </summary>
    public void Draw(Vector3 from, Vector3 to, float lineWidth, float textureLengthScale, float textureScrollSpeed)
    {
        if (line is not null)
        {
            line.SetPositionCount(2);
            line.SetPosition(0, from);
            line.SetPosition(1, to);
            line.Width = lineWidth;
            Material material = line.Material;
            material.TextureScale = new Vector2(Vector3.Distance(from, to) / textureLengthScale, 1f);
            material.TextureOffset -= new Vector2(Time.UnscaledDeltaTime * textureScrollSpeed, 0f);
        }
        if (beamStart is not null)
        {
            beamStart.Transform.Position = from;
            beamStart.Transform.LookAt(to);
        }
        if (beamEnd is not null)
        {
            beamEnd.Transform.Position = to;
            beamEnd.Transform.LookAt(from);
        }
    }

    /// <summary>Destroys the line and both end glows.</summary>
    public void Destroy()
    {
        GameObject.Destroy(beam);
        GameObject.Destroy(beamStart);
        GameObject.Destroy(beamEnd);
        Forget();
    }

    /// <summary>Lets go of the parts without touching them (they went with an earlier life of the beam).</summary>
    public void Forget()
    {
        beam = beamStart = beamEnd = null;
        line = null;
    }

    private static GameObject MakePart(Template template, Engine.Transform container, float scale)
    {
        GameObject made = ObjPool.instance.Spawn(template, container);
        made.Transform.Position = Vector3.Zero;
        made.Transform.Rotation = Quaternion.Identity;
        if (scale != 1f) ProjectileEffects.Scale(made, scale);
        made.SetActive(true);
        return made;
    }
}
