/*
 * Connects the parts of a recruit's record (face, mission stats, rank and unrest) to the widgets
 * that show them. Each part has a requester, a reference and an adapter from the record's
 * collection, all of them generic types closed over that part's content type with nothing added.
 * The handlers receive the content and either pass it on to a loader or displays, or subscribe to
 * its reactive value themselves. ReactiveUnrestDisplay works without a requester and is driven by
 * calls to Show and Hide.
 */
using Korvel.Recruits.Panels;
using Korvel.Screens.Hud;
using Korvel.Services.Sprites;
using Korvel.Ui.Displayables;

namespace Korvel.Screens.Agents.Squads;

/// <summary>
/// RecruitInfoFactory adds this content only when the recruit has a passport that yields a face, so
/// a record may come without it.
/// </summary>
public sealed class PortraitSourceRequester : Requester<PortraitSource>;

public sealed class PortraitSourceReference : ReactiveReference<PortraitSource>;

public sealed class CollectionToPortraitSourceAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, PortraitSource>;

/// <summary>
/// Present only for a recruit whose Stats are set; the factory leaves it out otherwise.
/// </summary>
public sealed class MissionRelevantStatsRequester : Requester<MissionRelevantStats>;

public sealed class MissionRelevantStatsReference : ReactiveReference<MissionRelevantStats>;

public sealed class CollectionToMissionStatsAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, MissionRelevantStats>;

/// <summary>
/// The factory adds a rank to every record it builds, unlike the face and the stats.
/// </summary>
public sealed class RecruitRankRequester : Requester<RecruitRank>;

public sealed class RecruitRankReference : ReactiveReference<RecruitRank>;

public sealed class CollectionToRecruitRankAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, RecruitRank>;

/// <summary>
/// Also added to every record: a recruit with no DeserterController gets a shared level fixed at 0.
/// </summary>
public sealed class UnrestStatusRequester : Requester<UnrestLevel>;

public sealed class UnrestStatusReference : ReactiveReference<UnrestLevel>;

public sealed class CollectionToUnrestStatusAdapter
    : CollectionToSingleAdapter<DisplayableElementsCollection, DisplayableContent, UnrestLevel>;

/// <summary>Loads the recruit's face at once and gives it back when the panel goes.</summary>
public sealed class PortraitSourceHandler : RequestedHandler<PortraitSource>
{
    public SpriteLoader? _spriteLoader;

    protected override void OnValueSetNotNull(PortraitSource value) =>
        _spriteLoader?.LoadImmediate(value.Content, false);

    protected override void OnDestroyed()
    {
        _spriteLoader?.Purge();
        base.OnDestroyed();
    }
}

/// <summary>The four base stats a mission counts, each in whole units, followed while shown.</summary>
public sealed class MissionRelevantStatsHandler : RequestedHandler<MissionRelevantStats>
{
    public ReactiveFloatDisplay? _health;
    public ReactiveFloatDisplay? _power;
    public ReactiveFloatDisplay? _speed;
    public ReactiveFloatDisplay? _perception;

    protected override void OnValueSetNotNull(MissionRelevantStats value)
    {
        // These are live properties of the base values, so bonuses do not show in the displays.
        var stats = value.Content;
        _health?.Show(stats.Health);
        _power?.Show(stats.Power);
        _speed?.Show(stats.Speed);
        _perception?.Show(stats.Perception);
    }

    protected override void OnDestroyed()
    {
        // The handler holds no subscription of its own; what it started with Show on each display
        // it ends with Hide.
        _health?.Hide();
        _power?.Hide();
        _speed?.Hide();
        _perception?.Hide();
        base.OnDestroyed();
    }
}

/// <summary>The post a recruit holds at his rank, followed while shown.</summary>
public sealed class RecruitRankTextHandler : RequestedHandler<RecruitRank>
{
    public Label? _postText;

    private IDisposable? _sub;

    /// <summary>
    /// Handles null as well: the old subscription is dropped and none replaces it, so a former
    /// recruit's promotion can no longer change the label.
    /// </summary>
    protected override void OnValueSet(RecruitRank? value)
    {
        _sub?.Dispose();
        _sub = value?.Content.CurrentRank.Subscribe(this, static (rank, self) =>
        {
            // Runs at once with the current rank and again at each change. A rank with no post
            // name gives an empty label.
            if (self._postText is not null)
                self._postText.Text = UiHelper.RecruitPostNameAtRank(rank) ?? "";
        });
    }

    protected override void OnDestroyed()
    {
        _sub?.Dispose();
        base.OnDestroyed();
    }
}

/// <summary>The face of a recruit's unrest, followed while shown.</summary>
public sealed class UnrestStatusHandler : RequestedHandler<UnrestLevel>
{
    public Image? _unrestIcon;
    public UnrestIconsUIConfig? _unrestIconsConfig;

    private IDisposable? _sub;

    protected override void OnValueSet(UnrestLevel? value)
    {
        _sub?.Dispose();
        _sub = value?.Content.Subscribe(this, static (level, self) =>
        {
            // The sprite comes from the configured icons, and without an image or a config it is
            // left as it was.
            if (self._unrestIcon is not null && self._unrestIconsConfig is { } config)
                self._unrestIcon.Sprite = config.GetUnrestLevelSprite(level);
        });
    }

    protected override void OnDestroyed()
    {
        _sub?.Dispose();
        base.OnDestroyed();
    }
}

/// <summary>Shows the face of a changing unrest level in its image until hidden.</summary>
public sealed class ReactiveUnrestDisplay : SceneComponent
{
    public Image? _image;

    private IDisposable? _sub;

    public void Show(ReadOnlyReactiveProperty<byte> level)
    {
        _sub?.Dispose();
        // Calling Show again moves the display to the new level, since the former subscription has
        // just ended. The icon here comes from UiHelper and needs no config.
        _sub = level.Subscribe(this, static (value, self) =>
        {
            if (self._image is not null)
                self._image.Sprite = UiHelper.UnrestLevelIcon(value);
        });
    }

    public void Hide()
    {
        // Ends the following only; the image keeps its last sprite. Clearing the field lets Hide
        // run again harmlessly when the component is destroyed.
        _sub?.Dispose();
        _sub = null;
    }

    protected override void OnDestroyed() => Hide();
}
