/*
 * Records one overlay pass at a time: Begin resets the lists, the drawing methods append commands,
 * and End sorts them and publishes the button rectangles for BlocksPointer. Pointer checks
 * therefore see the last finished pass, not the one being recorded. Commands come from pools whose
 * used counts return to zero in Begin, so a command is valid only until the next pass overwrites
 * it. The held button is remembered across passes, since press and release usually fall in
 * different frames.
 */
using System.Numerics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.UI;

/// <summary>
/// Collects what the immediate-mode overlay (<see cref="Gui"/>) draws during one overlay pass, and
/// remembers which overlay button the pointer went down on. Commands are pooled and reused.
/// </summary>
internal sealed class OverlayRecorder
{
    private static readonly Color ButtonNormal = new(0.16f, 0.16f, 0.16f, 0.85f);
    private static readonly Color ButtonHover = new(0.28f, 0.28f, 0.28f, 0.9f);
    private static readonly Color ButtonPressed = new(0.08f, 0.08f, 0.08f, 0.95f);

    private readonly World _world;
    private readonly List<UiDrawCommand> _commands = new();
    /// <summary>
    /// Entry i is the depth of command i; both lists must be appended to and reordered together.
    /// </summary>
    private readonly List<int> _depths = new();
    private readonly List<(UiTriangles Command, VertexBuffer Buffer)> _trianglePool = new();
    private readonly List<UiTextCommand> _textPool = new();
    private readonly List<Rect> _buttons = new();
    /// <summary>
    /// Snapshot of _buttons taken in End, which stays readable while the next pass refills
    /// _buttons.
    /// </summary>
    private readonly List<Rect> _blocking = new();
    private int _trianglesUsed;
    private int _textsUsed;
    /// <summary>
    /// A button has no object behind it, so its rectangle and label serve as its identity; null
    /// when no press is held.
    /// </summary>
    private (Rect Rect, string Label)? _pressedButton;

    public OverlayRecorder(World world) => _world = world;

    /// <summary>Drawing order within the pass: higher depths go further back (drawn first).</summary>
    public int depth { get; set; }

    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    /// <summary>
    /// Leaves _blocking and _pressedButton alone, because both must outlive the pass that set them.
    /// </summary>
    public void Begin()
    {
        _commands.Clear();
        _depths.Clear();
        _buttons.Clear();
        _trianglesUsed = 0;
        _textsUsed = 0;
        depth = 0;
    }

    public void End()
    {
        SortByDepth();
        _blocking.Clear();
        _blocking.AddRange(_buttons);
        if (_world.Input.GetMouseButtonUp(0))
        {
            // A press whose button was not drawn in the release frame is over.
            _pressedButton = null;
        }
    }

    /// <summary>True when the point is over a button of the last overlay pass, which sits above the UI.</summary>
    public bool BlocksPointer(Vector2 point)
    {
        foreach (var r in _blocking)
        {
            if (r.Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    public void Texture(Rect rect, Texture2D texture, Color tint)
    {
        var (command, buffer) = NextTriangles();
        // A pooled buffer still holds the vertices of its last use.
        buffer.Clear();
        buffer.Quad(Matrix3x2.Identity, rect.xMin, rect.yMin, rect.xMax, rect.yMax, 0f, 0f, 1f, 1f, tint);
        Add(command, texture, buffer);
    }

    public void Sliced(Rect rect, Sprite sprite, Color tint)
    {
        var (command, buffer) = NextTriangles();
        buffer.Clear();
        ImageMesh.Sliced(buffer, Matrix3x2.Identity, rect, ImageMesh.UvRect(sprite), sprite, tint);
        Add(command, sprite.texture, buffer);
    }

    public void Text(Rect rect, string text, float sizePx, Color color, TextAnchor alignment, FontStyle style)
    {
        // Returns before taking a pool slot, so empty text costs no command.
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        UiTextCommand command;
        if (_textsUsed < _textPool.Count)
        {
            command = _textPool[_textsUsed];
        }
        else
        {
            command = new UiTextCommand();
            _textPool.Add(command);
        }

        _textsUsed++;
        // A reused command carries its previous values, so the fields are written again on each
        // use.
        command.Rect = rect;
        command.Text = text;
        command.FontSizePx = sizePx;
        command.Color = color;
        command.Alignment = alignment;
        command.Style = style;
        command.Wrap = true;
        command.LineSpacing = 1f;
        command.MinFontSizePx = 0f;
        _commands.Add(command);
        _depths.Add(depth);
    }

    /// <summary>Draws a button; true in the frame a press that started on it is released over it.</summary>
    public bool Button(Rect rect, string label, int fontSize)
    {
        var input = _world.Input;
        var inside = rect.Contains(input.mousePosition);
        // A button that moves or changes its label while held no longer matches its press, so the
        // release gives no click: pressed as "Wait 3" and released as "Wait 2" is two different
        // buttons.
        var id = (rect, label);
        if (input.GetMouseButtonDown(0) && inside)
        {
            _pressedButton = id;
        }

        var mine = _pressedButton == id;
        var clicked = false;
        // The release ends the press even off the button, but only a release inside counts as a
        // click; dragging away cancels.
        if (mine && input.GetMouseButtonUp(0))
        {
            clicked = inside;
            _pressedButton = null;
        }

        var fill = mine && inside && input.GetMouseButton(0) ? ButtonPressed : inside ? ButtonHover : ButtonNormal;
        // The box is recorded before its label, and the stable sort keeps that order at equal
        // depth, so the text stays on top.
        Sliced(rect, UiTextures.RoundedBox, fill);
        Text(rect, label, fontSize, Color.white, TextAnchor.MiddleCenter, FontStyle.Normal);
        _buttons.Add(rect);
        return clicked;
    }

    /// <summary>
    /// Hands out the next free pair, growing the pool only when all are in use. The caller must
    /// clear the buffer.
    /// </summary>
    private (UiTriangles Command, VertexBuffer Buffer) NextTriangles()
    {
        if (_trianglesUsed == _trianglePool.Count)
        {
            _trianglePool.Add((new UiTriangles(), new VertexBuffer()));
        }

        return _trianglePool[_trianglesUsed++];
    }

    private void Add(UiTriangles command, Texture2D texture, VertexBuffer buffer)
    {
        // An empty shape is not recorded; its pool slot simply stays taken until the next Begin.
        if (buffer.Count == 0)
        {
            return;
        }

        command.Texture = texture;
        command.Vertices = buffer.Items;
        command.VertexCount = buffer.Count;
        _commands.Add(command);
        _depths.Add(depth);
    }

    /// <summary>Stable insertion sort, deepest first; nothing to do in the usual all-zero case.</summary>
    private void SortByDepth()
    {
        // Looks for any depth that differs from the first; if none does, recording order is
        // already right.
        var mixed = false;
        for (var i = 1; i < _depths.Count && !mixed; i++)
        {
            mixed = _depths[i] != _depths[0];
        }

        if (!mixed)
        {
            return;
        }

        for (var i = 1; i < _commands.Count; i++)
        {
            var c = _commands[i];
            var d = _depths[i];
            var j = i - 1;
            // The strict comparison keeps equal depths in recording order: depths 0, 5, 0 become
            // 5, 0, 0 with the first 0 still ahead of the second, so later drawing covers earlier.
            while (j >= 0 && _depths[j] < d)
            {
                _commands[j + 1] = _commands[j];
                _depths[j + 1] = _depths[j];
                j--;
            }

            _commands[j + 1] = c;
            _depths[j + 1] = d;
        }
    }
}
