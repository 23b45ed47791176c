namespace Farmstead.Desktop.Text;

/// <summary>The paragraph direction a label is laid out in.</summary>
public enum TextDirection
{
    /// <summary>The direction of the text's first strong letter (left to right when it has none).</summary>
    FirstStrong,

    LeftToRight,

    RightToLeft,
}
