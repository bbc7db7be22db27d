using Korvel.Economy.Cards;
using Korvel.Services.Audio;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// Plays what a chest, the free card or a grant of shards brought, one result of the chain after another: the chest
/// shakes and its lid flies open in a glow, the cards fly out face down and turn over one by one, the rarer the
/// brighter, and the player sees them all before going on. Every card is owned from the moment its result begins, so
/// skipping or closing loses nothing.
/// </summary>
public sealed class CaseOpeningScreen : UIElement<IOpeningResult>
{
    public const float LidSeconds = 0.9f;
    public const float BurstSeconds = 0.45f;
    public const float PopSeconds = 0.18f;
    public const float TurnSeconds = 0.26f;

    public Label? title;
    public Label? subtitle;
    public SceneObject? chest;
    public Image? chestImage;
    public Image? chestGlow;
    public RectTransform? cardsParent;
    public OpeningCardTile? tileTemplate;
    public Button? skipButton;
    public Button? continueButton;
    public Label? continueText;
    public AudioClipPlayback? lidSound;
    public AudioClipPlayback? flipSound;
    public AudioClipPlayback? rareFlipSound;

    private readonly List<OpeningCardTile> _tiles = [];
    private IOpeningResult? _result;
    private CardInfoWithCount[] _entries = [];
    private Phase _phase = Phase.Idle;
    private float _time;
    private int _shown;
    private bool _wired;

    public enum Phase
    {
        Idle,
        Lid,
        Burst,
        Reveal,
        Summary,
    }

    public override UiElementType UiElementType => UiElementType.CaseOpeningScreen;

    public Phase CurrentPhase => _phase;

    public IOpeningResult? Result => _result;

    public IReadOnlyList<OpeningCardTile> Tiles => _tiles;

    public int ShownCount => _entries.Length;

    protected override void OnShow(IOpeningResult result)
    {
        Wire();
        _result = result;
        Present();
    }

    protected override void OnHide(TransitionMode mode)
    {
        _phase = Phase.Idle;
        _result = null;
    }

    /// <summary>The player's tap: skips to every card face up, or, once they are, goes on to the next result.</summary>
    public void OnContinue()
    {
        if (_phase == Phase.Summary)
            GoOn();
        else if (_phase != Phase.Idle)
            Skip();
    }

    /// <summary>Every card turns face up at once.</summary>
    public void Skip()
    {
        if (_phase is Phase.Idle or Phase.Summary)
            return;
        SetChestOpen(true);
        chestGlow?.Color = chestGlow.Color.WithAlpha(0.35f);
        for (var i = 0; i < Math.Min(_entries.Length, _tiles.Count); i++)
            Land(_tiles[i]);
        EnterSummary();
    }

    private void Wire()
    {
        if (_wired)
            return;
        _wired = true;
        skipButton?.OnClick.AddListener(Skip);
        continueButton?.OnClick.AddListener(OnContinue);
        tileTemplate?.SceneObject.SetActive(false);
    }

    private void Present()
    {
        if (_result is null)
            return;
        var isChest = _result is ChestOpeningData;
        _entries = _result switch
        {
            ChestOpeningData data => data.GetUniqueCardInfoArray(),
            CardOpeningInfo info => info.GetUniqueCardInfoArray(),
            CardInfoWithCount entry => [entry],
            _ => throw new ArgumentOutOfRangeException("rewardId", _result.RewardId, "No presentation for it."),
        };
        // The cards become owned here, before anything is played.
        foreach (var entry in _entries)
            Game.MessageBroker?.Publish(new CardRevealedMessage(entry.Info.CardType, entry.Info.ID));

        if (title is not null)
            title.Text = _result is ChestOpeningData chestData ? chestData.Chest.Title : _entries[0].Info.Name;
        if (subtitle is not null)
            subtitle.Text = string.Format(
                _entries.Sum(e => e.Count) == 1 ? "{0} card" : "{0} cards",
                _entries.Sum(e => e.Count)
            );
        chest?.SetActive(isChest);
        SetChestOpen(false);
        if (chestGlow is not null)
            chestGlow.Color = BestColor().WithAlpha(0);
        FillTiles();
        _shown = 0;
        _time = 0;
        _phase = isChest ? Phase.Lid : Phase.Reveal;
        if (isChest)
            lidSound?.Play();
        skipButton?.SceneObject.SetActive(true);
        if (continueText is not null)
            continueText.Text = "Skip";
    }

    private void FillTiles()
    {
        if (tileTemplate is null || cardsParent is null)
            return;
        while (_tiles.Count < _entries.Length)
        {
            var copy = Cloner.Instantiate(tileTemplate.SceneObject, cardsParent.Transform);
            _tiles.Add(copy.Get<OpeningCardTile>()!);
        }
        for (var i = 0; i < _tiles.Count; i++)
        {
            var used = i < _entries.Length;
            _tiles[i].SceneObject.SetActive(used);
            if (!used)
                continue;
            _tiles[i].Setup(_entries[i]);
            _tiles[i].SetScale(0, 0);
        }
    }

    protected override void OnUpdate()
    {
        if (_phase is Phase.Idle or Phase.Summary)
            return;
        _time += Time.DeltaTime;
        switch (_phase)
        {
            case Phase.Lid:
                // The chest shakes harder as the glow behind it grows.
                var shake = MathF.Sin(_time * 40) * 0.06f * (_time / LidSeconds);
                chest?.Transform.LocalScale = new Vector3(1 + shake, 1 - shake, 1);
                chestGlow?.Color = chestGlow.Color.WithAlpha(0.6f * _time / LidSeconds);
                if (_time >= LidSeconds)
                {
                    SetChestOpen(true);
                    chest?.Transform.LocalScale = Vector3.One;
                    Next(Phase.Burst);
                }
                break;
            case Phase.Burst:
                chestGlow?.Color = chestGlow.Color.WithAlpha(1 - 0.65f * _time / BurstSeconds);
                if (_time >= BurstSeconds)
                    Next(Phase.Reveal);
                break;
            case Phase.Reveal:
                Reveal();
                break;
        }
    }

    /// <summary>One card at a time: it pops out face down, then turns; many cards come a little quicker.</summary>
    private void Reveal()
    {
        if (_shown >= Math.Min(_entries.Length, _tiles.Count))
        {
            EnterSummary();
            return;
        }
        var tile = _tiles[_shown];
        var pace = _entries.Length > 6 ? 0.7f : 1f;
        var pop = PopSeconds * pace;
        var turn = TurnSeconds * pace;
        var rare = tile.Entry!.Info.Rarity >= Rarity.Epic;
        var hold = (rare ? 0.35f : 0.08f) * pace;
        if (_time < pop)
        {
            var s = Ease(_time / pop) * 1.12f;
            tile.SetScale(s, s);
        }
        else if (_time < pop + turn)
        {
            var k = (_time - pop) / turn;
            if (k >= 0.5f && !tile.IsFaceUp)
            {
                tile.ShowFace();
                (rare ? rareFlipSound : flipSound)?.Play();
            }
            tile.SetScale(MathF.Abs(1 - 2 * k) * 1.12f, 1.12f);
            tile.SetGlow(k >= 0.5f ? (rare ? 1f : 0.6f) : 0);
        }
        else if (_time < pop + turn + hold)
        {
            var k = (_time - pop - turn) / hold;
            var s = 1.12f - 0.12f * k;
            tile.SetScale(s, s);
            tile.SetGlow((rare ? 1f : 0.6f) * (1 - k));
        }
        else
        {
            Land(tile);
            _shown++;
            _time = 0;
        }
    }

    private static void Land(OpeningCardTile tile)
    {
        if (!tile.IsFaceUp)
            tile.ShowFace();
        tile.SetScale(1, 1);
        tile.SetGlow(0);
    }

    private void EnterSummary()
    {
        _phase = Phase.Summary;
        _shown = _entries.Length;
        skipButton?.SceneObject.SetActive(false);
        if (continueText is not null)
            continueText.Text = _result?.Next is null ? "Great" : "Next";
    }

    private void GoOn()
    {
        var next = _result?.Next;
        if (next is null)
        {
            Hide(TransitionMode.OpenOrClose);
            return;
        }
        _result = next;
        Present();
    }

    private void Next(Phase phase)
    {
        _phase = phase;
        _time = 0;
    }

    private void SetChestOpen(bool open)
    {
        if (chestImage is null || _result is not ChestOpeningData data)
            return;
        chestImage.Sprite = open ? data.Chest.OpenedPicture ?? data.Chest.Picture : data.Chest.Picture;
    }

    private Color BestColor()
    {
        if (_entries.Length == 0 || tileTemplate is null)
            return Color.White;
        return tileTemplate.RarityColor(_entries.Max(e => e.Info.Rarity));
    }

    private static float Ease(float t) => 1 - (1 - t) * (1 - t);
}
