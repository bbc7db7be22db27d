using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Combat.MissionMaps;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;

namespace Korvel.Screens.Agents;

/// <summary>The start hex (this base) or the finish hex (where the way leads), locked while its base is.</summary>
public sealed class LocationHex : MapHex
{
    public SpriteLoader _centerIcon = new();
    public SceneObject? _lockedImage;

    private LocationSettings? _settings;

    public bool IsCurrentCenter { get; private set; }

    public SpriteSource? CenterIcon => _settings?.Icon;

    public CenterType OpennedCenterType => _settings?.CenterType ?? CenterType.None;

    public bool IsRealCenter => _settings?.IsRealCenter ?? false;

    /// <summary>Not a base of the game, or a base that is still locked.</summary>
    public bool IsLocked => !IsRealCenter || Game.GetCenter(OpennedCenterType)?.CenterStatus == CenterStatus.Locked;

    public void Initialize(LocationSettings settings, bool isCurrentCenter)
    {
        _settings = settings;
        IsCurrentCenter = isCurrentCenter;
        SetPosition(settings.Position.X, settings.Position.Y);
    }

    public override void OnPointerClick(PointerEvent pointer) => PlayAndPublish();

    public override void Show()
    {
        if (CenterIcon is { } icon)
            _centerIcon.LoadImmediate(icon, false);
        RefreshLock();
        UpdateState();
    }

    public override void UpdateState()
    {
        if (!IsCurrentCenter)
            RefreshLock();
    }

    public void TryUnlockNextCenter()
    {
        if (HasFinishedNeighbour && IsRealCenter)
            UnlockCenter(OpennedCenterType);
    }

    /// <summary>A locked base becomes reachable; one in any other state is left alone.</summary>
    public void UnlockCenter(CenterType type)
    {
        if (Game.GetCenter(type) is not { CenterStatus: CenterStatus.Locked } center)
            return;
        center.CenterStatus = CenterStatus.NotActive;
        Game.MessageBroker?.Publish(new CenterUnlockedMessage(type));
        RefreshLock();
    }

    private void RefreshLock() => _lockedImage?.SetActive(!IsCurrentCenter && IsLocked);
}
