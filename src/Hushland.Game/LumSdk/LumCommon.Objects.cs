using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace LumSdk;

// Objects: making copies under a parent, re-parenting, layers, and the drawn size of a tree.
public static partial class LumCommon
{
    /// <summary>A copy of the template under <paramref name="parent"/> at its origin and scale 1, switched on when <paramref name="autoActive"/>.</summary>
    public static GameObject InstantiateObject(Template template, Transform parent, bool autoActive = true)
    {
        var copy = parent.Engine.Resources.Instantiate(template, parent);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        if (autoActive)
        {
            copy.SetActive(true);
        }
        return copy;
    }

    /// <summary>As <see cref="InstantiateObject(Template, Transform, bool)"/>, giving the copy's component of type T.</summary>
    public static T? InstantiateObject<T>(Template template, Transform parent, bool autoActive = true) where T : class =>
        InstantiateObject(template, parent, autoActive).GetComponent<T>();

    /// <summary>Puts <paramref name="child"/> under <paramref name="parent"/> at its origin, scale 1, and switches it on.</summary>
    public static void SetParent(Transform child, Transform? parent)
    {
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = Vector3.Zero;
        child.LocalScale = Vector3.One;
        child.GameObject.SetActive(true);
    }

    /// <summary>Sets the physics layer of the object and of everything under it.</summary>
    public static void ChangeLayers(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var child in go.Transform.Children)
        {
            ChangeLayers(child.GameObject, layer);
        }
    }

    /// <summary>
    /// The size of what the tree under <paramref name="gContent"/> draws, in its local units, at least
    /// (<paramref name="xMin"/>, <paramref name="yMin"/>) and plus <paramref name="padding"/>: the
    /// bounds of every sprite renderer, each stretched to include the origin. With nothing drawn the
    /// size is (<paramref name="xMin"/>, <paramref name="yMin"/>). The result is written to the engine log.
    /// </summary>
    public static Vector2 GetSize(GameObject gContent, float xMin, float yMin, Vector2 padding)
    {
        var minMax = new Vector2[] { new(float.MaxValue), new(float.MinValue) };
        Matrix3x2.Invert(gContent.Transform.WorldMatrix, out var rootWorldToLocal);
        GetRendererBoundsInChildren(rootWorldToLocal, minMax, gContent.Transform);
        Vector2 size;
        if (minMax[0].X != float.MaxValue && minMax[1].X != float.MinValue)
        {
            var min = Vector2.Min(minMax[0], Vector2.Zero);
            var max = Vector2.Max(minMax[1], Vector2.Zero);
            size = new Vector2(MathF.Max(xMin, padding.X + max.X - min.X), MathF.Max(yMin, padding.Y + max.Y - min.Y));
        }
        else
        {
            size = new Vector2(xMin, yMin);
        }
        gContent.Engine.Log.Info($"GetSize {gContent.Name}: {size.X} x {size.Y}");
        return size;
    }

    /// <summary>Widens <paramref name="minMax"/> by the corners of every drawn sprite at or under <paramref name="t"/>; children of inactive objects are skipped.</summary>
    public static void GetRendererBoundsInChildren(Matrix3x2 rootWorldToLocal, Vector2[] minMax, Transform t)
    {
        if (t.GameObject.GetComponent<SpriteRenderer>() is { Sprite: not null } r)
        {
            var size = r.DrawSize;
            var pivot = r.Sprite.Pivot;
            Span<Vector2> corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
            foreach (var c in corners)
            {
                var local = (c - pivot) * size;
                var p = Vector2.Transform(Vector2.Transform(local, t.WorldMatrix), rootWorldToLocal);
                minMax[0] = Vector2.Min(minMax[0], p);
                minMax[1] = Vector2.Max(minMax[1], p);
            }
        }
        if (!t.GameObject.ActiveSelf)
        {
            return;
        }
        foreach (var child in t.Children)
        {
            GetRendererBoundsInChildren(rootWorldToLocal, minMax, child);
        }
    }
}
