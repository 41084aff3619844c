namespace Shopfloor.Engine.UI;

/// <summary>A text in its rectangle. The back end measures and draws it; wrapping breaks at spaces within the width.</summary>
public sealed class UiText : UiGraphic
{
    public UiText() => RaycastTarget = false;

    private string _text = "";
    private long _number;
    private bool _numberPending;

    public string Text
    {
        get
        {
            if (_numberPending)
            {
                _text = _number.ToString(System.Globalization.CultureInfo.InvariantCulture);
                _numberPending = false;
            }
            return _text;
        }
        set
        {
            _text = value;
            _numberPending = false;
        }
    }

    /// <summary>
    /// Shows a whole number. Its text is made when it is next read (drawn), so a counter that changes many
    /// times between draws makes one string, and none while nothing draws.
    /// </summary>
    public void SetNumber(long value)
    {
        _number = value;
        _numberPending = true;
    }

    /// <summary>Font height in canvas units (reference pixels).</summary>
    public float FontSize = 36f;

    public UiAlignment Alignment = UiAlignment.MiddleCenter;
    public bool Wrap;
    public bool Bold;

    public override UiDrawKind Kind => UiDrawKind.Text;
}
