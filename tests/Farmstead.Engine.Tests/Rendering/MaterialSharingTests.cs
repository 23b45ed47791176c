/*
 * Checks the difference between a renderer's shared material and its own copy. Reading material
 * makes a copy on first use and keeps it, sharedMaterial hands out or replaces the object held,
 * and drawnMaterial tells what would be drawn. NewRenderer sets up each renderer through
 * sharedMaterial, so a test starts with no copy made. The tests then change colours through one of
 * these paths and look at who sees it.
 */
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.Tests.Rendering;

public sealed class MaterialSharingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public enum Change
    {
        SharedColour,
        OwnCopyColour,
        OwnCopyThenSharedColour,
        AssignedMaterialColour,
    }

    /// <summary>Two renderers start on one shared material; the table says who sees a change.</summary>
    [Theory]
    [InlineData(Change.SharedColour, true, true)]
    [InlineData(Change.OwnCopyColour, true, false)]
    [InlineData(Change.OwnCopyThenSharedColour, false, true)]
    [InlineData(Change.AssignedMaterialColour, true, false)]
    public void Changing_a_material_reaches_exactly_its_users(Change change, bool firstRed, bool secondRed)
    {
        var shared = new Material("paint") { color = Color.white };
        var first = NewRenderer("first", shared);
        var second = NewRenderer("second", shared);

        switch (change)
        {
            case Change.SharedColour:
                shared.color = Color.red;
                break;
            case Change.OwnCopyColour:
                // Reading material gives first its copy, and the red goes into that; second keeps
                // the white original.
                first.material.color = Color.red;
                break;
            case Change.OwnCopyThenSharedColour:
                // The first renderer took its copy before the shared paint changed, so it keeps white.
                _ = first.material;
                shared.color = Color.red;
                break;
            case Change.AssignedMaterialColour:
                var own = new Material("own");
                first.material = own;
                // The colour is set after the assignment and still shows, so the renderer holds
                // own itself and not a copy.
                own.color = Color.red;
                break;
        }

        Assert.Equal(firstRed, first.drawnMaterial.color == Color.red);
        Assert.Equal(secondRed, second.drawnMaterial.color == Color.red);
    }

    [Fact]
    public void Own_copy_is_made_once_and_keeps_everything_but_identity()
    {
        var texture = Texture2D.Solid(Color.green);
        var shared = new Material("grass")
        {
            color = new Color(0.2f, 0.8f, 0.3f, 0.5f),
            mainTexture = texture,
            mainTextureScale = new System.Numerics.Vector2(4, 2),
            mainTextureOffset = new System.Numerics.Vector2(0.5f, 0.25f),
            transparent = true,
            unlit = true,
            emission = Color.yellow,
        };
        var renderer = NewRenderer("field", shared);

        var copy = renderer.material;
        Assert.Same(copy, renderer.material);
        // Once made, the copy takes the place of the shared material, so sharedMaterial returns it
        // as well.
        Assert.Same(copy, renderer.sharedMaterial);
        Assert.NotSame(shared, copy);
        Assert.True(renderer.hasOwnMaterial);
        Assert.Equal("grass (Instance)", copy.name);
        // The texture is passed on by reference; its pixels are not copied.
        Assert.Same(texture, copy.mainTexture);
        Assert.Equal((shared.color, shared.mainTextureScale, shared.mainTextureOffset, shared.transparent, shared.unlit, shared.emission),
            (copy.color, copy.mainTextureScale, copy.mainTextureOffset, copy.transparent, copy.unlit, copy.emission));

        // Handing the renderer a shared material again drops its copy.
        renderer.sharedMaterial = shared;
        // Has to be checked before the next line, where reading material makes a new copy.
        Assert.False(renderer.hasOwnMaterial);
        Assert.NotSame(copy, renderer.material);
    }

    [Fact]
    public void Renderer_without_material_copies_the_default_without_touching_it()
    {
        var renderer = NewRenderer("bare", null);
        // With no material given, a renderer draws with the static default. Writing through
        // material must first copy it, or the blue would show on other bare renderers.
        Assert.Same(Material.Default, renderer.drawnMaterial);

        renderer.material.color = Color.blue;
        Assert.Equal(Color.white, Material.Default.color);
        Assert.Equal(Color.blue, renderer.drawnMaterial.color);
    }

    private static MeshRenderer NewRenderer(string name, Material? material)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Box;
        renderer.sharedMaterial = material;
        return renderer;
    }
}
