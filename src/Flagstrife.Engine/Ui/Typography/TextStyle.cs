namespace Flagstrife.Engine.Ui.Typography;

/// <summary>The settings that decide how much room a text takes.</summary>
internal readonly record struct TextStyle(
    float Size,
    FontWeight Weight,
    bool RichText,
    bool UpperCase,
    float LetterSpacing
);
