using Farmstead.Game.Assets;

namespace Farmstead.Game.Tests.Assets;

/// <summary>The fingerprint that decides whether a cached asset still matches the code that makes it.</summary>
public sealed class RecipeHashTests
{
    [Fact]
    public void The_same_code_gives_the_same_fingerprint_and_other_code_another()
    {
        Assert.Equal(RecipeHash.Of(GroundTextures.Grass, "Grass"), RecipeHash.Of(GroundTextures.Grass, "Grass"));
        Assert.NotEqual(RecipeHash.Of(GroundTextures.Grass, "Grass"), RecipeHash.Of(GroundTextures.DirtRoad, "Grass"));
        Assert.NotEqual(RecipeHash.Of(GroundTextures.Grass, "Grass", true), RecipeHash.Of(GroundTextures.Grass, "Grass", false));
    }

    [Fact]
    public void The_walk_takes_in_the_methods_a_generator_calls_and_the_tables_it_reads()
    {
        var text = RecipeHash.Describe(Painter.Make, "x");

        // Its own constants, a helper's constant two calls down, the helper's name, and the static
        // table's initialiser: a change to any of them changes the fingerprint.
        Assert.Contains("ldc.i4.s 17", text, StringComparison.Ordinal);
        Assert.Contains("ldc.i4 300", text, StringComparison.Ordinal);
        Assert.Contains("Painter::Deeper", text, StringComparison.Ordinal);
        Assert.Contains("method Farmstead.Game.Tests.Assets.RecipeHashTests+Painter::.cctor", text, StringComparison.Ordinal);
        Assert.Contains("\"grain\"", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Member_references_are_named_not_numbered()
    {
        // Tokens shift whenever code elsewhere is added; names do not.
        var text = RecipeHash.Describe(Painter.Make, "x");
        Assert.Contains("Farmstead.Game.Assets.PixelImage", text, StringComparison.Ordinal);
        Assert.DoesNotContain("call 1", text, StringComparison.Ordinal);
    }

    private static class Painter
    {
        private static readonly int[] Weights = [3, 5, 8];
        private static readonly string Grain = "grain";

        public static PixelImage Make()
        {
            var image = new PixelImage(2, 2);
            image.Rgba[0] = (byte)(17 + Weights[1] + Grain.Length);
            image.Rgba[1] = Helper();
            return image;
        }

        private static byte Helper() => (byte)(Deeper() % 256);

        private static int Deeper() => 300;
    }
}
