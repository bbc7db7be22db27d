namespace Korvel.Content.Ui;

/// <summary>The colours and sizes of every screen. Sizes are logical units, on a grid of 12.</summary>
public static class Theme
{
    public static readonly Color Panel = Color.Hex("#232B38");
    public static readonly Color Raised = Color.Hex("#323D4F");
    public static readonly Color Sunken = Color.Hex("#171D27");
    public static readonly Color Neutral = Color.Hex("#566580");
    public static readonly Color Text = Color.Hex("#F4F1E8");
    public static readonly Color Quiet = Color.Hex("#A6B1C2");
    public static readonly Color Confirm = Color.Hex("#58C15A");
    public static readonly Color Accent = Color.Hex("#FFC53D");
    public static readonly Color Danger = Color.Hex("#E5533D");
    public static readonly Color Info = Color.Hex("#4AA8E8");

    /// <summary>Lies between a dialog and the world.</summary>
    public static readonly Color Veil = Color.Hex("#0B0F16A8");

    /// <summary>For text on a button, a bar or the world.</summary>
    public static readonly TextMaterial Outlined = new()
    {
        OutlineWidth = 0.08f,
        OutlineColor = Color.Hex("#171D27"),
        ShadowOffset = new(0, -0.05f),
        ShadowColor = Color.Hex("#171D27"),
    };

    public const float Tight = 12;
    public const float Gap = 24;
    public const float Margin = 36;

    public const float SmallestText = 32;
    public const float SmallText = 36;
    public const float BodyText = 42;
    public const float HeadingText = 48;
    public const float TitleText = 60;

    public const float SmallIcon = 60;
    public const float Icon = 84;
    public const float LargeIcon = 132;

    public const float Radius = 24;
    public const float PanelRadius = 42;
    public const float ButtonHeight = 120;
    public const float ButtonLip = 12;
    public const float HeaderHeight = 144;
    public const float PanelWidth = 1080;

    /// <summary>What a panel leaves free at the top of the window, for the HUD's counters.</summary>
    public const float HudClearance = 168;

    public const float TransitionSeconds = 0.2f;
}
