using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// Decides each frame which enemies show their hit points. The numbers are drawn flat over the
/// field, so a number that would lie over something nearer to the camera (a nearer stack, the
/// UFO) or over the number of a nearer enemy is left out: a dense wave reads as a few clear
/// numbers, nearest first, instead of a heap of them over the stacks in front.
/// </summary>
public sealed class EnemyLabels : Component
{
    // The shape of a number on the screen for its capital height: the font's line is about 1.4
    // capitals tall and a digit about 0.6 of a line wide. Each number keeps a little air around
    // it, so that two shown numbers never touch.
    private const float LineOfCapital = 1.4f;
    private const float DigitOfLine = 0.6f;
    private const float Room = 1.25f;
    private const float HalfCube = EnemyTemplates.CubeSize * 0.5f;

    private struct Seen
    {
        public Enemy Enemy;
        public float Depth;
        public Rect Stack;
        public Rect Number;
        public bool Shown;
    }

    private readonly List<Seen> seen = [];

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera || CreateEnemy.Existing is not { } spawner) return;
        Collect(camera, spawner.CreateEnemy_List);
        SortNearestFirst();
        bool hasUFO = UFOOnScreen(camera, out Rect ufo, out float ufoDepth);
        for (int i = 0; i < seen.Count; i++)
        {
            Seen enemy = seen[i];
            bool shown = !(hasUFO && ufoDepth < enemy.Depth && Overlaps(enemy.Number, ufo));
            for (int j = 0; j < i && shown; j++)
            {
                Seen nearer = seen[j];
                if (Overlaps(enemy.Number, nearer.Stack) || (nearer.Shown && Overlaps(enemy.Number, nearer.Number))) shown = false;
            }
            enemy.Shown = shown;
            seen[i] = enemy;
            TextLabel3D label = enemy.Enemy.m_Blood_Text;
            if (label.Enabled != shown) label.Enabled = shown;
        }
    }

    private void Collect(Camera camera, List<GameObject> alive)
    {
        seen.Clear();
        foreach (GameObject obj in alive)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy || obj.GetComponent<Enemy>() is not { } enemy || enemy.enemyState == Enemy.EnemyState.Die) continue;
            Vector3 foot = obj.Transform.Position;
            float top = (enemy.enemyNum - enemy.curNum) * Enemy.CubeHeight;
            seen.Add(new Seen
            {
                Enemy = enemy,
                Depth = camera.WorldToScreenPoint(foot).Z,
                Stack = StackOnScreen(camera, foot, top),
                Number = NumberOnScreen(camera, enemy.m_Blood_Text),
            });
        }
    }

    // Insertion sort: no allocation, and the list comes nearly sorted from the frame before.
    private void SortNearestFirst()
    {
        for (int i = 1; i < seen.Count; i++)
        {
            Seen item = seen[i];
            int j = i - 1;
            while (j >= 0 && seen[j].Depth > item.Depth)
            {
                seen[j + 1] = seen[j];
                j--;
            }
            seen[j + 1] = item;
        }
    }

    private static Rect StackOnScreen(Camera camera, Vector3 foot, float top)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        Extend(camera, foot + new Vector3(-HalfCube, 0f, -HalfCube), ref min, ref max);
        Extend(camera, foot + new Vector3(HalfCube, 0f, -HalfCube), ref min, ref max);
        Extend(camera, foot + new Vector3(-HalfCube, top, -HalfCube), ref min, ref max);
        Extend(camera, foot + new Vector3(HalfCube, top, HalfCube), ref min, ref max);
        return Rect.FromMinMax(min, max);
    }

    private static Rect NumberOnScreen(Camera camera, TextLabel3D label)
    {
        Vector3 at = label.Transform.Position;
        float capital = label.Size * MathF.Abs(label.Transform.LossyScale.Y);
        Vector3 centre = camera.WorldToScreenPoint(at);
        float line = MathF.Abs(camera.WorldToScreenPoint(at + new Vector3(0f, capital, 0f)).Y - centre.Y) * LineOfCapital;
        float width = label.Chars.Length * DigitOfLine * line * Room;
        line *= Room;
        return new Rect(centre.X - width * 0.5f, centre.Y - line * 0.5f, width, line);
    }

    // The saucer's hull is two units across and its dome rises above it.
    private static bool UFOOnScreen(Camera camera, out Rect ufo, out float depth)
    {
        ufo = default;
        depth = 0f;
        if (Game.Existing?.flyingUFO is not { } flying || flying.GameObject.IsDestroyed) return false;
        Vector3 at = flying.Transform.Position;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        Extend(camera, at + new Vector3(-1f, -0.25f, 0f), ref min, ref max);
        Extend(camera, at + new Vector3(1f, 0.6f, 0f), ref min, ref max);
        ufo = Rect.FromMinMax(min, max);
        depth = camera.WorldToScreenPoint(at).Z;
        return true;
    }

    private static void Extend(Camera camera, Vector3 world, ref Vector2 min, ref Vector2 max)
    {
        Vector3 p = camera.WorldToScreenPoint(world);
        min = Vector2.Min(min, new Vector2(p.X, p.Y));
        max = Vector2.Max(max, new Vector2(p.X, p.Y));
    }

    private static bool Overlaps(Rect a, Rect b)
    {
        Rect both = a.Intersect(b);
        return both.Width > 0f && both.Height > 0f;
    }
}
