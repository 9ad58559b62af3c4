using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Engine.UI;

/// <summary>One line of text that the player can edit, with a caret, a selection and the clipboard.</summary>
public sealed class InputField : Control, IDragHandler
{
    private const float BlinkPeriod = 1;
    private const float CaretWidth = 2;

    // The Escape that ends an edit must not also close the window.
    private static long? _lastKeyFrame;

    // How many of this frame's keystrokes a field has had; each is had once.
    private static long? _takenFrame;
    private static int _taken;

    [Setting]
    private string _text = "";
    private string _textAtFocus = "";
    private int _caret;
    private int _anchor;
    private float _blinkStart;
    private bool _isTaking;

    static InputField() => FrameLoop.OnReset(() => (_lastKeyFrame, _takenFrame) = (null, null));

    private static int Taken => _takenFrame == Time.FrameCount ? _taken : 0;

    /// <summary>Raised when the text changes, by the player or by code.</summary>
    public event Action<string>? Changed;

    public event Action? EditStarted;

    /// <summary>Raised when the field loses the keys, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised by the Enter key, before the edit ends.</summary>
    public event Action<string>? Submitted;

    /// <summary>Whether the keys belong to a field just now, and so should not steer the game.</summary>
    public static bool IsTyping => Focused is InputField || _lastKeyFrame == Time.FrameCount;

    /// <summary>Shows the text; it fills a masked parent, and slides in it to keep the caret in sight.</summary>
    [Setting]
    public Label Label { get; set; } = null!;

    /// <summary>Children of the label, anchored to its left edge.</summary>
    [Setting]
    public Graphic Caret { get; set; } = null!;

    [Setting]
    public Graphic Selection { get; set; } = null!;

    [Setting]
    public Label? Placeholder { get; set; }

    [Setting]
    public SceneObject? ShownWhenFocused { get; set; }

    /// <summary>The most characters that the field holds; 0 for no limit.</summary>
    [Setting]
    public int CharacterLimit { get; set; }

    /// <summary>When set, the only characters that can be typed or pasted.</summary>
    [Setting]
    public string? AllowedCharacters { get; set; }

    [AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            var before = _text;
            SetSilently(value);
            if (_text != before)
                Changed?.Invoke(_text);
        }
    }

    private int SelectionStart => Math.Min(_caret, _anchor);
    private int SelectionEnd => Math.Max(_caret, _anchor);

    public void SetSilently(string? text)
    {
        text ??= "";
        _text = CharacterLimit > 0 && text.Length > CharacterLimit ? text[..CharacterLimit] : text;
        (_caret, _anchor) = (Math.Min(_caret, _text.Length), Math.Min(_anchor, _text.Length));
        Label.Text = _text;
        Placeholder?.Enabled = _text.Length == 0;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveCaret(IndexAt(pointer), selects: false);
    }

    public void OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer), selects: true);

    protected override void OnFocusChanged(bool isFocused)
    {
        ShownWhenFocused?.Active = isFocused;
        Caret.Enabled = Selection.Enabled = false;
        if (isFocused)
        {
            // What was typed before the press that gave this field the keys was not meant for it.
            MarkTaken(Input.KeystrokesBeforePress);
            _textAtFocus = _text;
            MoveCaret(_text.Length, selects: false);
            EditStarted?.Invoke();
        }
        else
        {
            // A press elsewhere is handled before the fields read the keys, and what was typed before it is this field's.
            if (IsUsable)
                Take(Input.KeystrokesBeforePress);
            Label.RectTransform.AnchoredPosition = Vector2.Zero;
            EditEnded?.Invoke(_text);
        }
    }

    protected override void Update()
    {
        if (!IsUsable)
            Unfocus();
        if (Focused != this)
            return;
        Take(Input.Keystrokes.Length);
        if (Focused == this)
            ShowCaret();
    }

    /// <summary>Takes this frame's keystrokes up to the given one that no field has had yet.</summary>
    private void Take(int end)
    {
        if (_isTaking)
            return;
        _isTaking = true;
        var hasKeys = Focused == this;
        // Enter and Escape end the edit, and what follows them is no longer this field's.
        for (var index = Taken; index < end && (Focused == this || !hasKeys); index++)
        {
            MarkTaken(index + 1);
            _lastKeyFrame = Time.FrameCount;
            var (character, key) = Input.Keystrokes[index];
            if (key == InputKey.None)
                Insert(character.ToString());
            else
                Edit(key);
        }
        _isTaking = false;
    }

    private static void MarkTaken(int count) => (_takenFrame, _taken) = (Time.FrameCount, Math.Max(Taken, count));

    private void Edit(InputKey key)
    {
        var isShortcut = Input.IsHeld(InputKey.LeftControl) || Input.IsHeld(InputKey.RightControl);
        var selects = Input.IsHeld(InputKey.LeftShift) || Input.IsHeld(InputKey.RightShift);
        var collapses = !selects && _caret != _anchor;
        switch (key)
        {
            case InputKey.Left:
                MoveCaret(collapses ? SelectionStart : Neighbour(-1), selects);
                break;
            case InputKey.Right:
                MoveCaret(collapses ? SelectionEnd : Neighbour(1), selects);
                break;
            case InputKey.Home or InputKey.End:
                MoveCaret(key == InputKey.Home ? 0 : _text.Length, selects);
                break;
            case InputKey.Backspace or InputKey.Delete:
                Erase(key == InputKey.Delete ? 1 : -1);
                break;
            case InputKey.A when isShortcut:
                (_anchor, _caret) = (0, _text.Length);
                break;
            case InputKey.C or InputKey.X when isShortcut && _caret != _anchor:
                Clipboard.Text = _text[SelectionStart..SelectionEnd];
                if (key == InputKey.X)
                    Insert("");
                break;
            case InputKey.V when isShortcut:
                Insert(Clipboard.Text);
                break;
            case InputKey.Escape:
                Text = _textAtFocus;
                Unfocus();
                break;
            case InputKey.Enter:
                Submitted?.Invoke(_text);
                Unfocus();
                break;
        }
    }

    private void Erase(int direction)
    {
        if (_caret == _anchor)
            _anchor = Neighbour(direction);
        Insert("");
    }

    // The two halves of a character outside the basic plane are never parted.
    private int Neighbour(int direction)
    {
        var index = Math.Clamp(_caret + direction, 0, _text.Length);
        return index > 0 && index < _text.Length && char.IsLowSurrogate(_text[index]) ? index + direction : index;
    }

    private void Insert(string typed)
    {
        var (head, tail) = (_text[..SelectionStart], _text[SelectionEnd..]);
        var room = CharacterLimit > 0 ? CharacterLimit - head.Length - tail.Length : int.MaxValue;
        var taken = typed.Where(character =>
            !char.IsControl(character) && AllowedCharacters?.Contains(character) != false
        );
        head += new string([.. taken.Take(room)]);

        MoveCaret(head.Length, selects: false);
        Text = head + tail;
    }

    private void MoveCaret(int index, bool selects)
    {
        _caret = index;
        _anchor = selects ? _anchor : index;
        _blinkStart = Time.UnscaledSeconds;
    }

    private int IndexAt(PointerEvent pointer)
    {
        Label.RectTransform.TryScreenToLocal(pointer.Position, out var point);
        var (left, index) = (point.X - Label.RectTransform.Rect.X, 0);
        for (; index < _text.Length && left > Advance(index) / 2; index++)
            left -= Advance(index);
        return index;
    }

    private float Advance(int index) =>
        char.IsLowSurrogate(_text[index])
            ? 0
            : (Label.Font?.Find(_text[index], Label.IsBold).Advance ?? 0) * Label.Size;

    private float Offset(int index)
    {
        var offset = 0f;
        for (var i = 0; i < index; i++)
            offset += Advance(i);
        return offset;
    }

    private void ShowCaret()
    {
        var (caret, label) = (Offset(_caret), Label.RectTransform);
        var room = Math.Max(0, label.Rect.Width - CaretWidth);
        var slide = Math.Clamp(-label.AnchoredPosition.X, caret - room, caret);
        label.AnchoredPosition = new(-Math.Clamp(slide, 0, Math.Max(0, Offset(_text.Length) - room)), 0);
        Span(Caret, caret, caret + CaretWidth, (Time.UnscaledSeconds - _blinkStart) % BlinkPeriod < BlinkPeriod / 2);
        Span(Selection, Offset(SelectionStart), Offset(SelectionEnd), _caret != _anchor);

        static void Span(Graphic graphic, float from, float to, bool isShown)
        {
            graphic.Enabled = isShown;
            graphic.RectTransform.AnchoredPosition = new(from, 0);
            graphic.RectTransform.SetSize(Axis.Horizontal, to - from);
        }
    }
}
