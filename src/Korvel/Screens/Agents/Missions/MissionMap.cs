using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Combat.MissionMaps;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>
/// The hex map of the current base's missions in a scroll view. The grid is built once per base and reused; what each
/// hex shows is read live from its mission.
/// </summary>
public sealed class MissionMap : UIElement
{
    public MapGenerator? _mapGenerator;
    public required MissionMapBottomPanel _missionMapBottomPanel;
    public required ScrollView _scrollRect;
    public required RectTransform _scrollContent;
    public float _scrollDuration = 0.5f;
    public required HexGenerator _hexGenerator;
    public required HexPlacer _hexPlacer;

    private HexMap? _hexMap;
    private Tween? _tween;
    private IDisposable? _unloadSub;

    /// <summary>The base the grid was built for; none at first, and -1 once a base is about to unload.</summary>
    public CenterType cachedCenter;

    public MapHex? SelectedHex { get; private set; }

    public HexMap? HexMap => _hexMap;

    protected override void OnCreated()
    {
        base.OnCreated();
        _unloadSub = App
            .MessageBroker.Receive<PrepareToCenterUnloadMessage>()
            .Subscribe(this, static (_, map) => map.cachedCenter = (CenterType)(-1));
    }

    protected override void OnDestroyed()
    {
        _unloadSub?.Dispose();
        base.OnDestroyed();
    }

    public MapHex? GetMapHex(int x, int y) => _hexMap?.GetMapHex(new Vector2Int(x, y));

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        SceneObject.SetActive(true);
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("The mission map needs a loaded base.");
        var controller = center.MissionMapController
            ?? throw new InvalidOperationException($"{center.CenterType} has no mission map.");
        if (_hexMap is null || cachedCenter != center.CenterType)
        {
            _hexGenerator.ResetHexes();
            _hexMap = new HexMap(
                controller.Missions,
                _hexGenerator,
                controller.StartingLocation,
                controller.FinishLocation
            );
            _hexPlacer.SetHexPositions(_hexMap);
            cachedCenter = center.CenterType;
        }
        var until = OnPurgeAsObservable();
        foreach (var hex in _hexMap.MapHexes)
            hex.OnClicked.TakeUntil(until).Subscribe(this, static (tapped, map) => map.OnHexTapped(tapped));
        foreach (var hex in _hexMap.MissionHexes)
        {
            if (hex.Mission is not null)
                hex.HasFinishedNeighbour = _hexMap.HasFinishedNeighbours(hex.Position);
        }
        foreach (var hex in _hexMap.MapHexes)
            hex.Show();
        // A last mission finished while the map was closed still opens the base beyond it when the map is seen.
        foreach (var hex in _hexMap.MapHexes)
        {
            if (hex is not LocationHex location || !_hexMap.HasFinishedNeighbours(hex.Position))
                continue;
            location.HasFinishedNeighbour = true;
            location.TryUnlockNextCenter();
        }
        if (_hexMap.GetMapHex(controller.LastSelectedHex) is { } last)
        {
            SelectHex(last);
            ScrollTo(last.SceneObject.RectTransform, _scrollDuration);
        }
        Game.MessageBroker?.Receive<MissionFinishedMessage>()
            .TakeUntil(until)
            .Subscribe(this, static (message, map) => map.OnMissionFinished(message));
    }

    protected override void OnHide(TransitionMode mode)
    {
        KillTween();
        SelectedHex?.Unselect();
        SelectedHex = null;
        _missionMapBottomPanel.Hide(TransitionMode.OpenOrClose);
    }

    /// <summary>Selects a hex and shows what it offers; the choice is not recorded.</summary>
    public void SelectHex(MapHex hex)
    {
        if (SelectedHex == hex)
            return;
        SelectedHex?.Unselect();
        SelectedHex = hex;
        hex.Select();
        _missionMapBottomPanel.Show(hex);
    }

    /// <summary>Glides the view until the target is in sight; the player cannot drag meanwhile.</summary>
    public void ScrollTo(RectTransform target, float duration)
    {
        KillTween();
        _scrollRect.Enabled = false;
        UiLayout.RebuildAll();
        var content = _scrollContent.Size;
        var viewport = _scrollRect.ViewRect.Size;
        // The target's middle is brought to the view's middle: measured from its corner against the scrollable
        // length less the border, a hex near the far side ended up outside the view.
        var middle = target.AnchoredPosition + target.Size / 2 - viewport / 2;
        var end = new Vector2(Share(middle.X, content.X - viewport.X), Share(middle.Y, content.Y - viewport.Y));
        _tween = _scrollRect
            .TweenNormalizedPosition(end, duration)
            .WithEase(Ease.InOutCirc)
            .OnComplete(() => _tween = null)
            .OnKill(() => _scrollRect.Enabled = true);
    }

    public void KillTween()
    {
        var tween = _tween;
        _tween = null;
        tween?.Kill();
        _scrollRect.Enabled = true;
    }

    private static float Share(float position, float range) => range > 0 ? Math.Clamp(position / range, 0, 1) : 0;

    private void OnHexTapped(MapHex hex)
    {
        SelectHex(hex);
        Game.CurrentCenter?.MissionMapController?.OnHexSelected(hex.Position);
    }

    private void OnMissionFinished(MissionFinishedMessage message)
    {
        if (_hexMap is null)
            return;
        var position = message.FinishedMission.Status.Position;
        _hexMap.GetMissionHex(position)?.UpdateState();
        foreach (var neighbour in _hexMap.GetNeighbours(position))
        {
            neighbour.HasFinishedNeighbour = true;
            neighbour.UpdateState();
            if (neighbour is LocationHex location)
                location.TryUnlockNextCenter();
        }
    }
}
