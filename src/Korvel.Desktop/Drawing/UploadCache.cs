/*
 * Makes a copy on an asset's first Get and notes which assets are requested between sweeps, which
 * EndFrame starts at a fixed interval.
 */
namespace Korvel.Desktop.Drawing;

/// <summary>Copies of engine assets on the graphics card, freed when they have not been drawn for a while.</summary>
internal sealed class UploadCache<TAsset, TCopy>(Func<TAsset, TCopy> upload, Action<TCopy> free) : IDisposable
    where TAsset : class
{
    private const int SweepFrames = 300;

    private readonly Dictionary<TAsset, TCopy> _copies = [];
    private readonly HashSet<TAsset> _used = [];
    private int _frames;

    public TCopy Get(TAsset asset)
    {
        _used.Add(asset);
        if (!_copies.TryGetValue(asset, out var copy))
            _copies[asset] = copy = upload(asset);
        return copy;
    }

    public void EndFrame()
    {
        if (++_frames % SweepFrames == 0)
            Sweep();
    }

    public void Dispose()
    {
        // With nothing marked as used, the sweep frees every copy.
        _used.Clear();
        Sweep();
    }

    /// <summary>
    /// A copy requested just after one sweep survives the next, so it can outlast its last use by
    /// almost 600 frames.
    /// </summary>
    private void Sweep()
    {
        foreach (var (asset, copy) in _copies)
        {
            if (_used.Contains(asset))
                continue;

            free(copy);
            _copies.Remove(asset);
        }
        _used.Clear();
    }
}
