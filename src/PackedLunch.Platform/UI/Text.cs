using System.Numerics;
using PackedLunch.Platform.Languages;

namespace PackedLunch.Platform.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// A line or a few lines of text, laid out inside the rectangle and centred vertically. Its words
/// are a phrase of the string tables (said in the language in use, and again whenever the
/// language changes) or, for what no table holds (a number, the clock), a plain value.
/// </summary>
public sealed class Text : UiGraphic
{
    private string _value = "";
    private Phrase? _phrase;
    private int _saidIn;

    public Text() => RaycastTarget = false;

    /// <summary>The words shown: the phrase as the current language says it, or the plain value last set.</summary>
    public string Value
    {
        get
        {
            if (_phrase is not null && AttachedTo is { } owner && _saidIn != owner.Engine.Words.Version + 1)
            {
                _value = owner.Engine.Words.Say(_phrase);
                _saidIn = owner.Engine.Words.Version + 1;
            }

            return _value;
        }

        set
        {
            _phrase = null;
            _value = value;
        }
    }

    /// <summary>The phrase of the tables this text says; null for a plain value.</summary>
    public Phrase? Phrase
    {
        get => _phrase;
        set
        {
            // The same phrase again keeps its words: they are said again only when the language moves.
            if (value is not null && ReferenceEquals(value, _phrase))
            {
                return;
            }

            _phrase = value;
            _saidIn = 0;
            if (value is null)
            {
                _value = "";
            }
        }
    }

    /// <summary>Height of the letters in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public bool Bold { get; set; } = true;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>A cartoon outline drawn round the letters; width 0 draws none.</summary>
    public Vector4 OutlineColor { get; set; } = new(0, 0, 0, 0.35f);

    public float OutlineWidth { get; set; }
}
