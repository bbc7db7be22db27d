/*
 * Shows progress as text, colours and an eased width. SetValue and SetValueAtMax both run Measure,
 * Paint and ScaleTo in that order; Measure must come first, because ScaleTo multiplies the width
 * it stored and then resizes the very rect it was read from.
 */
using System.Globalization;
using Korvel.Services.Localizations;

namespace Korvel.Screens.Cards;

/// <summary>
/// The shards gathered towards a card's next level, as "3/4" over a bar that eases to its share; full and in its own
/// colours at the maximum level. The full width is measured at the first use and kept.
/// </summary>
public sealed class CardShardsProgressBar : SceneComponent
{
    public const float MAX_PROGRESS = 1.0f;
    private const float TweenSeconds = 0.1f;

    public Image? _barImage;
    public Image? _borderImage;
    public Label? _shardsCountText;
    public Color _barEnoughShardsColor = Color.White;
    public Color _barNotEnoughShardsColor = Color.White;
    public Color _barMaxColor = Color.White;
    public Color _borderEnoughShardsColor = Color.White;
    public Color _borderNotEnoughShardsColor = Color.White;
    public Color _borderMaxColor = Color.White;
    public Color _enoughShardsColor = Color.White;
    public Color _notEnoughShardsColor = Color.White;
    public Color _maxShardsColor = Color.White;
    public LocalizableText _maxShardsText = new();

    private float _maxWidth;
    private bool _wasShown;

    public void SetValue(int currentShards, int shardsToNextLevel)
    {
        Measure();
        var enough = currentShards >= shardsToNextLevel;
        Paint(
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentShards, shardsToNextLevel),
            enough ? _enoughShardsColor : _notEnoughShardsColor,
            enough ? _barEnoughShardsColor : _barNotEnoughShardsColor,
            enough ? _borderEnoughShardsColor : _borderNotEnoughShardsColor
        );
        // A cap of zero or less counts as full, which also avoids dividing by zero. The cast keeps
        // the fraction: 3 of 4 gives 0.75, where whole numbers would give 0.
        ScaleTo(shardsToNextLevel <= 0 ? MAX_PROGRESS : (float)currentShards / shardsToNextLevel);
    }

    public void SetValueAtMax()
    {
        Measure();
        Paint(_maxShardsText.Localize(), _maxShardsColor, _barMaxColor, _borderMaxColor);
        ScaleTo(MAX_PROGRESS);
    }

    private void Measure()
    {
        // Measuring again would take a shortened width for the full one: after 3/4 of 200 it would
        // read 150.
        if (_wasShown)
            return;
        _maxWidth = _borderImage?.RectTransform.SizeDelta.X ?? 0;
        _wasShown = true;
    }

    private void Paint(string text, Color textColor, Color barColor, Color borderColor)
    {
        if (_shardsCountText is not null)
            (_shardsCountText.Text, _shardsCountText.Color) = (text, textColor);
        if (_barImage is not null)
            _barImage.Color = barColor;
        if (_borderImage is not null)
            _borderImage.Color = borderColor;
    }

    private void ScaleTo(float share)
    {
        if (_borderImage is null)
            return;
        var rect = _borderImage.RectTransform;
        // Surplus shards stop at the full width: 6 of 4 is a share of 1.5, yet 200 stays 200.
        // Math.Clamp throws if _maxWidth is negative.
        var width = Math.Clamp(_maxWidth * share, 0, _maxWidth);
        // OutBack runs a little past its target before settling, so the clamp bounds the end
        // width, not each frame.
        rect.TweenSizeDelta(new(width, rect.SizeDelta.Y), TweenSeconds).WithEase(Ease.OutBack);
    }
}
