using Hushland.Platform.Core;

namespace LumSdk.UI;

/// <summary>Finding layers by name and type, and bringing a mini window to the front.</summary>
public partial class LumLayerController
{
    /// <summary>In the first position (bottom, middle, top) that shows a layer named <paramref name="key"/>, the highest such layer.</summary>
    public LumLayer? GetLayer(string key)
    {
        foreach (var p in Positions)
        {
            var list = layers[p];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].layerKey == key)
                {
                    return list[i];
                }
            }
        }
        return null;
    }

    /// <summary>The last shown layer of type T walking bottom, middle, top, each list upward: a top one wins over lower ones.</summary>
    public T? GetLayer<T>() where T : LumLayer
    {
        T? found = null;
        foreach (var p in Positions)
        {
            foreach (var layer in layers[p])
            {
                if (layer is T t)
                {
                    found = t;
                }
            }
        }
        return found;
    }

    public LumLayer? GetLayerCache(string key)
    {
        foreach (var entry in layerCaches)
        {
            var list = entry.Value;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].layerKey == key)
                {
                    return list[i];
                }
            }
        }
        return null;
    }

    public T? GetLayerCache<T>() where T : LumLayer
    {
        T? found = null;
        foreach (var entry in layerCaches)
        {
            foreach (var layer in entry.Value)
            {
                if (layer is T t)
                {
                    found = t;
                }
            }
        }
        return found;
    }

    public LumLayer? GetCurrentLayer(LumLayer.Position position) =>
        layers.TryGetValue(position, out var list) && list.Count > 0 ? list[^1] : null;

    public bool IsCurrentLayer(string key)
    {
        foreach (var p in Positions)
        {
            var list = layers[p];
            if (list.Count > 0 && list[^1].layerKey == key)
            {
                return true;
            }
        }
        return false;
    }

    public bool IsLayerExisted(string key)
    {
        foreach (var p in Positions)
        {
            foreach (var layer in layers[p])
            {
                if (layer.layerKey == key)
                {
                    return true;
                }
            }
        }
        return false;
    }

    public bool IsLayerExisted<T>() where T : LumLayer => GetLayer<T>() is not null;

    public Template? GetPrefabLayer(string name)
    {
        foreach (var t in prefabLayers)
        {
            if (t is not null && t.Name == name)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>
    /// Brings the mini window that owns <paramref name="drag"/> to the front of the middle list (swapping
    /// index, order and plane distance with the front one); with none, dims every window's handle and
    /// hides the mask.
    /// </summary>
    public void FocusMiniGame(LumDragLayerEvent? drag)
    {
        var minis = layers[LumLayer.Position.Middle].Where(l => l.dragMini is not null).ToList();
        if (minis.Count == 0)
        {
            return;
        }
        layerMiniMask?.SetActive(drag is not null);
        var alpha = drag is null ? 0.4f : 1f;
        foreach (var mini in minis)
        {
            if (mini.dragMini!.canvasGroup is { } group)
            {
                group.Alpha = alpha;
            }
        }
        if (drag is null)
        {
            return;
        }
        var sorted = minis.OrderBy(SortOrderOf).ToList();
        var front = sorted[^1];
        var chosen = sorted.FirstOrDefault(l => l.dragMini == drag);
        if (chosen is not null && chosen != front)
        {
            var chosenOrder = SortOrderOf(chosen);
            var frontOrder = SortOrderOf(front);
            (chosen.layerIndex, front.layerIndex) = (front.layerIndex, chosen.layerIndex);
            chosen.SetSortOrder(frontOrder);
            front.SetSortOrder(chosenOrder);
            if (chosen.canvas is not null && front.canvas is not null)
            {
                (chosen.canvas.PlaneDistance, front.canvas.PlaneDistance) = (front.canvas.PlaneDistance, chosen.canvas.PlaneDistance);
            }
        }
        var middle = layers[LumLayer.Position.Middle];
        var reordered = middle.OrderBy(SortOrderOf).ToList();
        middle.Clear();
        middle.AddRange(reordered);
    }

    private static int SortOrderOf(LumLayer layer) => layer.canvas?.SortingOrder ?? 0;
}
