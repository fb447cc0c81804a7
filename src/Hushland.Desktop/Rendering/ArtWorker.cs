using System.Collections.Concurrent;
using SkiaSharp;

namespace Hushland.Desktop.Rendering;

/// <summary>
/// A background thread that makes pictures at the sizes the renderer asked for while it draws with
/// what it has; the finished pixels wait in <see cref="TryTake"/> for the next frame's upload.
/// </summary>
internal sealed class ArtWorker : IDisposable
{
    private readonly BlockingCollection<(string File, SKPicture Picture, int Step)> _requests = new();
    private readonly ConcurrentQueue<ArtRaster> _done = new();
    private readonly HashSet<(string File, int Step)> _asked = new();
    private readonly Thread _thread;
    private readonly Action<string> _warn;
    private readonly ConcurrentQueue<string> _failures = new();

    public ArtWorker(Action<string> warn)
    {
        _warn = warn;
        _thread = new Thread(Work) { IsBackground = true, Name = "art worker", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// <summary>Asks for <paramref name="file"/> at <paramref name="step"/>, once until it has been taken.</summary>
    public void Request(string file, SKPicture picture, int step)
    {
        if (_asked.Add((file, step)))
        {
            _requests.Add((file, picture, step));
        }
    }

    /// <summary>A finished picture, if one is ready (the caller disposes it).</summary>
    public bool TryTake(out ArtRaster raster)
    {
        while (_failures.TryDequeue(out var failure))
        {
            _warn(failure);
        }
        if (_done.TryDequeue(out raster!))
        {
            _asked.Remove((raster.File, raster.Step));
            return true;
        }
        return false;
    }

    private void Work()
    {
        foreach (var (file, picture, step) in _requests.GetConsumingEnumerable())
        {
            try
            {
                _done.Enqueue(ArtRaster.Make(file, picture, step));
            }
            catch (Exception e)
            {
                _failures.Enqueue($"art '{file}' could not be drawn at {step} px: {e.Message}");
            }
        }
    }

    /// <summary>Stops the thread; safe to call more than once (the engine and the window both let go of the renderer).</summary>
    public void Dispose()
    {
        if (_requests.IsAddingCompleted)
        {
            return;
        }
        _requests.CompleteAdding();
        _thread.Join();
        while (_done.TryDequeue(out var raster))
        {
            raster.Dispose();
        }
    }
}
