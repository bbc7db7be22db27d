/*
 * Walks each root canvas depth first, parents before children, and appends the enabled graphics to
 * a layer together with the transform, opacity, clip and hit state gathered on the way down. A
 * nested canvas that overrides sorting opens a layer of its own. The layers come from a shared
 * pool that the next Collect refills, and are sorted in place once the walk is done.
 */
using System.Runtime.InteropServices;

namespace Korvel.Engine.Ui;

/// <summary>Flattens all canvases into the one order that both drawing and hit tests follow.</summary>
internal static class UiLayers
{
    private static readonly List<UiLayer> Pool = [];
    private static int _used;

    /// <summary>The layers, back to front. Valid until the next call.</summary>
    public static ReadOnlySpan<UiLayer> Collect()
    {
        _used = 0;
        foreach (var canvas in Canvas.All)
        {
            var isInWorld = canvas.Space == CanvasSpace.World;
            if (!canvas.IsRoot || (isInWorld && Camera.Current is null))
                continue;
            // A panel over the world with nothing on show, as most over a crowd are, has nothing to draw or to hit.
            if (isInWorld && !canvas.DrawsAnything)
                continue;

            var layer = BeginLayer(isInWorld ? canvas : null, canvas.SortingOrder);
            // A world canvas is walked in its own local space, and its layer's ToScreen projects
            // it later; a screen canvas goes straight to screen space.
            var toCanvas = isInWorld ? Matrix3x2.Identity : Quads.Flatten(canvas.Transform.LocalToWorld);
            VisitRect(canvas.RectTransform, toCanvas, new(layer, 1, UiClip.None, true, true));
        }

        var layers = CollectionsMarshal.AsSpan(Pool)[.._used];
        SortKeepingTies(layers);
        return layers;
    }

    /// <summary>
    /// The state arrives by value, so what one branch changes reaches its descendants but not its
    /// siblings.
    /// </summary>
    private static void VisitRect(RectTransform rect, in Matrix3x2 toCanvas, Inherited state)
    {
        // A raycaster replaces the inherited setting, so an enabled one can turn hits back on
        // below a disabled one. Groups only accumulate: 0.5 within 0.5 gives 0.25, and blocking
        // once lost stays lost.
        if (rect.Raycaster is { } raycaster)
            state.RaycasterIsOn = raycaster.Enabled;
        if (rect.Group is { Enabled: true } group)
        {
            state.Alpha *= group.Alpha;
            state.Blocks &= group.BlocksRaycasts;
        }

        // Neither value can recover further down, so the whole branch is skipped. At zero alpha
        // with blocking on, the walk continues, since unseen graphics can still be hit.
        if (state is { Alpha: 0, Blocks: false })
            return;

        if (rect.Graphic is { Enabled: true } graphic)
            state.Layer.Add(new(graphic, toCanvas, state.Alpha, state.Clip, state.Blocks && state.RaycasterIsOn));
        // Narrowed only after the graphic was added, so a mask clips its descendants and not its
        // own graphic.
        if (rect.Mask is { Enabled: true } mask)
            state.Clip = state.Clip.Narrowed(mask, toCanvas);

        VisitChildren(rect, toCanvas, state);
    }

    private static void VisitChildren(SceneTransform parent, in Matrix3x2 parentToCanvas, in Inherited state)
    {
        var children = parent.ChildSpan;
        for (var i = 0; i < children.Length; i++)
        {
            var child = children[i];
            if (!child.SceneObject.ActiveSelf)
                continue;

            var toCanvas = LocalMatrix(child) * parentToCanvas;
            if (child is not RectTransform rect)
            {
                VisitChildren(child, toCanvas, state);
            }
            else if (rect.Canvas is null or { Enabled: true, OverrideSorting: false })
            {
                VisitRect(rect, toCanvas, state);
            }
            else if (rect.Canvas.Enabled)
            {
                // The new layer keeps the world root, opacity and hit state, but drops the clip,
                // so masks above do not cut it.
                var layer = BeginLayer(state.Layer.WorldRoot, rect.Canvas.SortingOrder);
                VisitRect(rect, toCanvas, state with { Layer = layer, Clip = UiClip.None });
            }
        }
    }

    private static Matrix3x2 LocalMatrix(SceneTransform transform)
    {
        var (position, scale) = (transform.LocalPosition, transform.LocalScale);
        var matrix = new Matrix3x2(scale.X, 0, 0, scale.Y, 0, 0);
        if (!transform.LocalRotation.IsIdentity)
            matrix *= Quads.Flatten(Matrix4x4.CreateFromQuaternion(transform.LocalRotation));
        // Set after scale and rotation, so that neither of them alters the position.
        matrix.Translation = new(position.X, position.Y);
        return matrix;
    }

    private static UiLayer BeginLayer(Canvas? worldRoot, int order)
    {
        if (_used == Pool.Count)
            Pool.Add(new());

        var layer = Pool[_used++];
        layer.Begin(worldRoot, order);
        return layer;
    }

    private static void SortKeepingTies(Span<UiLayer> layers)
    {
        // Insertion sort swaps only when a layer is strictly behind its neighbour, so equal layers
        // keep the order in which the walk began them.
        for (var i = 1; i < layers.Length; i++)
        {
            for (var j = i; j > 0 && layers[j].IsBehind(layers[j - 1]); j--)
                (layers[j], layers[j - 1]) = (layers[j - 1], layers[j]);
        }
    }

    [OnLaunch]
    private static void Reset()
    {
        Pool.Clear();
        _used = 0;
    }

    private record struct Inherited(UiLayer Layer, float Alpha, UiClip Clip, bool Blocks, bool RaycasterIsOn);
}
