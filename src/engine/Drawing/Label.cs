using SkiaSharp;

namespace Mosk.Engine;

/// <summary>Shows a text. In a box of a given size it shrinks to fit; otherwise the box takes the size of the text.</summary>
public class Label(TextStyle style) : Graphic, IArranges
{
    TextBlock? _block;
    Vector2 _room;
    SKImage? _image;
    float _imageScale;

    public string Text
    {
        get;
        set
        {
            if (Redraw(ref field, value ?? ""))
                Reshape();
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            if (Redraw(ref field, value))
                Reshape();
        }
    } = style;

    /// <summary>The widest that a box without a given width becomes; beyond it the text wraps or shrinks.</summary>
    public float MaxWidth { get; set => Rearrange(ref field, value); } = float.PositiveInfinity;

    /// <summary>How many characters show. The others keep their places, so a revealed text does not jump.</summary>
    public int VisibleCharacters
    {
        get;
        set
        {
            if (Redraw(ref field, value))
                DropImage();
        }
    } = int.MaxValue;

    /// <summary>Shifts the drawn text inside its box.</summary>
    public Vector2 Shift { get; set => Redraw(ref field, value); }

    /// <summary>The size that the text has unshrunk, wrapped at the box's width if its style wraps.</summary>
    public Vector2 PreferredSize => new TextBlock(Text, Style, Style.Size, Room.X).Size;

    /// <summary>The size at which the text is drawn, after shrinking.</summary>
    public float FontSize => Block.FontSize;

    /// <summary>True when the text sticks out of its box even at its smallest.</summary>
    public bool Overflows => !Block.Fits(Room);

    /// <summary>Raised when the text or the style has changed.</summary>
    public event Action? Changed;

    Vector2 Room => new(Box.FitsWidth ? MaxWidth : Box.Width, Box.FitsHeight ? float.PositiveInfinity : Box.Height);

    TextBlock Block
    {
        get
        {
            if (_block is null || _room != Room)
            {
                _block = TextBlock.Fitted(Text, Style, _room = Room);
                DropImage();
            }
            return _block;
        }
    }

    public Label AtMost(float width)
    {
        MaxWidth = width;
        return this;
    }

    public void Arrange()
    {
        if (Box.FitsWidth || Box.FitsHeight)
            Box.FitTo(Block.Size);
    }

    private protected override void OnAttach() => Arrange();

    protected override void OnDestroy() => DropImage();

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (Text == "" || painter.IsLookingAhead)
            return;
        var block = Block;
        var scale = painter.PixelScale;
        var margin = new Vector2(block.Margin);
        var size = Vector2.Round((block.Size + 2 * margin) * scale) / scale;
        var corner = rect.Min + (rect.Size - block.Size) * Style.Align + Shift - margin;
        var target = new Rect(corner, size);
        if (!painter.IsVisible(target))
            return;
        if (_image is null || _imageScale != scale)
            Render(block, size * scale, scale);
        painter.Draw(_image!, target, Color);
    }

    // Kept as an image, because stroking glyphs anew at each scale of a pop would cost a frame.
    void Render(TextBlock block, Vector2 pixels, float scale)
    {
        DropImage();
        _imageScale = scale;
        _image = Painter.Render(Math.Max(1, (int)MathF.Round(pixels.X)), Math.Max(1, (int)MathF.Round(pixels.Y)), canvas =>
        {
            canvas.Scale(scale);
            canvas.Translate(block.Margin, block.Margin);
            block.Draw(canvas, VisibleCharacters);
        });
    }

    void Reshape()
    {
        _block = null;
        if (HasNode)
            Arrange();
        Changed?.Invoke();
    }

    void DropImage()
    {
        _image?.Dispose();
        _image = null;
    }
}
