/*
 * Takes layers off the stack's lists and either caches them for reuse or destroys them. A single
 * hide removes the layer from its list, renumbers those above it and then finishes at once or
 * starts a closing clip, whose done callback ends in CacheLayer. Hiding everything plays no clips:
 * it caches or destroys each layer, empties the lists and purges cached game layers. The index
 * arithmetic relies on layerIndex being the layer's place in its list. Coroutines delay the purge
 * until a closing layer is gone, and the collection until a frame after destruction.
 */
using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace LumSdk.UI;

/// <summary>Hiding, caching, purging and unloading.</summary>
public partial class LumLayerController
{
    public void HideLayer(string key)
    {
        var layer = GetLayer(key);
        if (layer is not null)
        {
            HideLayer(layer);
        }
    }

    /// <summary>Takes a shown layer off its list, gives the layer below its turn, and starts the closing.</summary>
    public void HideLayer(LumLayer? layer)
    {
        // Remove doubles as the guard: a second hide of the same layer finds it off the list and
        // does nothing.
        if (layer is null || !layers.TryGetValue(layer.position, out var list) || !list.Remove(layer))
        {
            return;
        }
        var index = layer.layerIndex;
        LumLayer? below = null;
        // The layer is already off the list, but index is its old place. Hiding B from A, B, C
        // leaves A, C with index 1: A at 0 is below, and C drops from 2 to 1 in the loop further
        // down. Index 0 has nothing below.
        if (index >= 1 && index <= list.Count)
        {
            try
            {
                below = list[index - 1];
                below.GameObject.SetActive(true);
                below.ReloadLayer();
            }
            catch (Exception e)
            {
                LumDebug.LogWarning("DONOT HAVE LAYER " + (index - 1) + " - " + e.Message);
                Log.Debug($"screen stack: reopening layer {index - 1} failed: {e.Message}");
            }
        }
        // Equal only when the topmost layer left, so input goes back to the new top; otherwise the
        // top keeps its state.
        if (index == list.Count)
        {
            if (list.Count > 0)
            {
                list[^1].EnableLayer();
            }
        }
        else
        {
            for (var i = index; i < list.Count; i++)
            {
                list[i].SetLayerIndex(i);
            }
        }
        layer.BeforeHideLayer();
        if (layer.position == LumLayer.Position.Middle && list.Count == 0)
        {
            layerMiniMask?.SetActive(false);
            // Started while the layer may still be closing; the routine waits for it to go
            // inactive, so the purge finds it already cached.
            StartCoroutine(WaitRemoveLayerGame(layer));
        }
        var motion = LumLayerMotion.Of(layer.layerAnimType);
        if (motion.CloseKey is not { } close)
        {
            layer.HideLayer();
            if (layer.allowDestroy)
            {
                DestroyLayerObject(layer, unload: true);
            }
            else
            {
                CacheLayer(layer);
            }
            return;
        }
        layer.PlayAnimation(close);
        // The layer below plays ReOpen alongside the closing clip; if its own type has no such
        // clip, PlayAnimation just marks it open.
        if (motion.MovesLayerBelow)
        {
            below?.PlayAnimation(LumLayer.AnimKey.ReOpen);
        }
    }

    /// <summary>Deactivates a hidden layer and keeps it for reuse under its name, or destroys it when it allows that.</summary>
    public void CacheLayer(LumLayer layer)
    {
        if (layer.allowDestroy)
        {
            DestroyLayerObject(layer, unload: true);
            return;
        }
        layer.GameObject.SetActive(false);
        AddToCache(layer);
    }

    /// <summary>Hides without animation, then caches or destroys (without unloading).</summary>
    public void PrivateHideLayer(LumLayer layer)
    {
        layer.DisableLayer();
        layer.BeforeHideLayer();
        layer.HideLayer();
        if (layer.allowDestroy)
        {
            DestroyLayerObject(layer, unload: false);
            return;
        }
        // No clip ran, so the content is put back at its opening position before reuse.
        layer.ResetPosition();
        CacheLayer(layer);
    }

    /// <summary>Every shown layer goes at once (no close actions), then game layers are purged.</summary>
    public void HideAllLayer()
    {
        layerLoading?.HideLoading();
        layerMiniMask?.SetActive(false);
        foreach (var p in new[] { LumLayer.Position.Middle, LumLayer.Position.Top, LumLayer.Position.Bootom })
        {
            var list = layers[p];
            for (var i = 0; i < list.Count; i++)
            {
                PrivateHideLayer(list[i]);
            }
        }
        // Cleared only after the loops, because PrivateHideLayer leaves the lists untouched.
        foreach (var p in Positions)
        {
            layers[p].Clear();
        }
        // Comes after the caching above, so game layers hidden just now are purged too.
        RemoveLayerGame();
        StartCoroutine(UnloadAllUnusedAssets());
    }

    public void GotoLogin()
    {
        HideAllLayer();
        if (!string.IsNullOrEmpty(firstLayer))
        {
            ShowLayer(firstLayer);
        }
    }

    /// <summary>Destroys every cached layer marked as a game layer; shown layers are left alone.</summary>
    public void RemoveLayerGame()
    {
        foreach (var entry in layerCaches)
        {
            var list = entry.Value;
            // Runs backwards so that RemoveAt shifts only entries already visited.
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var layer = list[i];
                if (!layer.IsAlive())
                {
                    list.RemoveAt(i);
                    continue;
                }
                if (!layer.isGameLayer)
                {
                    continue;
                }
                list.RemoveAt(i);
                layer.DisableLayer();
                layer.BeforeHideLayer();
                layer.HideLayer();
                layer.DestroyLayer();
                Destroy(layer.GameObject);
            }
        }
        StartCoroutine(UnloadAllUnusedAssets());
    }

    /// <summary>Closes every bottom layer named "LPopup" (from a copy: closing changes the list).</summary>
    public void CloseAllPopupBottom()
    {
        foreach (var layer in layers[LumLayer.Position.Bootom].Where(l => l.layerKey == "LPopup").ToList())
        {
            layer.Close();
        }
    }

    public void UnloadAllAssets() => StartCoroutine(UnloadAllUnusedAssets());

    private void DestroyLayerObject(LumLayer layer, bool unload)
    {
        layer.DestroyLayer();
        Destroy(layer.GameObject);
        if (unload)
        {
            StartCoroutine(UnloadAllUnusedAssets());
        }
    }

    private IEnumerator WaitRemoveLayerGame(LumLayer layer)
    {
        // A destroyed layer also ends the wait, and is tested first so its GameObject is not read.
        yield return new WaitUntil(() => !layer.IsAlive() || !layer.GameObject.ActiveInHierarchy);
        RemoveLayerGame();
    }

    /// <summary>Lets the frame's destructions take effect, then collects what the destroyed screens held.</summary>
    private IEnumerator UnloadAllUnusedAssets()
    {
        yield return null;
        GC.Collect();
    }
}
