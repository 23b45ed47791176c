/*
 * Takes mixed Arabic, Hebrew and Latin text through BidiResolver's three steps: Classify each
 * character, Resolve the levels and base level, then ReorderVisual by level.
 */
using Farmstead.Desktop.Text;

namespace Farmstead.Desktop.Tests.Text;

public sealed class BidiResolverTests
{
    /// <summary>
    /// The base level is 1 when the first strong letter is right-to-left, otherwise 0. Brackets
    /// change place but are not mirrored, so "(مزرعة)" comes out starting with ")".
    /// </summary>
    [Theory]
    [InlineData("abc مزرعة", 0, "abc ةعرزم")]
    [InlineData("مزرعة abc", 1, "abc ةعرزم")]
    [InlineData("مزرعة 123", 1, "123 ةعرزم")]
    [InlineData("Farm مزرعة 3", 0, "Farm 3 ةعرزم")]
    [InlineData("مزرعة 1.5%", 1, "%1.5 ةعرزم")]
    [InlineData("חווה 50%", 1, "50% הווח")]
    [InlineData("(مزرعة)", 1, ")ةعرزم(")]
    [InlineData("مزرعة (Farm)", 1, ")Farm( ةعرزم")]
    [InlineData("Level 2 (مزرعة)", 0, "Level 2 (ةعرزم)")]
    [InlineData("مزرعة (Farm) 5", 1, "5 )Farm( ةعرزم")]
    public void Characters_come_out_in_visual_order(string logical, int expectedBase, string expectedVisual)
    {
        // One char per code point holds because no sample has a surrogate pair.
        var codepoints = logical.Select(c => (int)c).ToArray();
        var types = codepoints.Select(BidiResolver.Classify).ToArray();

        var levels = BidiResolver.Resolve(codepoints, types, out var baseLevel);
        var visual = logical.Select((c, i) => (Char: c, Level: levels[i])).ToList();
        BidiResolver.ReorderVisual(visual, v => v.Level);

        Assert.Equal(expectedBase, baseLevel);
        Assert.Equal(expectedVisual, new string([.. visual.Select(v => v.Char)]));
    }
}
