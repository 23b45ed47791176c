/*
 * Exercises the lookup of textures, sprites and sound clips by name. Repeated requests must return
 * the very same object, sprites must reuse the texture of their name, and import settings such as
 * wrap mode and border must come through. The last tests cover two special cases: a clip whose
 * samples are not rendered, and a name that has no recipe.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;

namespace Farmstead.Game.Tests.Assets;

/// <summary>The cache that turns the generated pictures and sounds into engine textures, sprites and clips.</summary>
public sealed class GameAssetsTests
{
    [Fact]
    public void A_texture_is_made_once_and_then_shared()
    {
        var first = GameAssets.Texture("Coin");
        Assert.True(GameAssets.IsTextureMade("Coin"));
        Assert.Same(first, GameAssets.Texture("Coin"));
        Assert.Equal("Coin", first.name);
        Assert.Equal(first.width * first.height * 4, first.Pixels.Length);
    }

    [Theory]
    [InlineData("Grass", TextureWrapMode.Repeat)]
    [InlineData("RoundedPanel", TextureWrapMode.Clamp)]
    [InlineData("RedTractorPaint", TextureWrapMode.Clamp)]
    public void Tileable_textures_repeat_and_the_others_clamp(string recipe, TextureWrapMode wrap) =>
        Assert.Equal(wrap, GameAssets.Texture(recipe).wrapMode);

    [Fact]
    public void Sprites_share_their_texture_and_the_panel_is_nine_sliced()
    {
        var panel = GameAssets.Sprite("RoundedPanel");
        Assert.Same(panel, GameAssets.Sprite("RoundedPanel"));
        // The one-argument Vector4 constructor fills all four components, so the border is equally
        // wide on every side.
        Assert.Equal(new Vector4(UiTextures.PanelBorder), panel.border);
        Assert.Same(GameAssets.Texture("RoundedPanel"), panel.texture);
        // Asking for the same name with another border must give a separate sprite, or the sliced
        // panel would be handed to a caller that wants it plain.
        var plain = GameAssets.Sprite("RoundedPanel", Vector4.Zero);
        Assert.NotSame(panel, plain);
        Assert.Equal(Vector4.Zero, plain.border);
    }

    [Fact]
    public void A_clip_keeps_the_generated_samples_and_rate()
    {
        var clip = GameAssets.Clip("ButtonClick");
        var sound = ProceduralSounds.ButtonClick();
        Assert.Same(clip, GameAssets.Clip("ButtonClick"));
        Assert.Equal(1, clip.channels);
        Assert.Equal(sound.SampleRate, clip.frequency);
        Assert.Equal(sound.Samples.Length, clip.samples.Length);
    }

    [Fact]
    public void A_level_playing_its_music_without_an_audio_device_never_makes_the_music()
    {
        using var level = new Scenes.CultivatorLevel(Scenes.CultivatorLevel.WheatPlayerOnLevel2);
        level.Host.StepSeconds(1f);

        var music = GameAssets.Clip("BackgroundMusic");
        // The length is compared to two decimals and read before the check below, so asking for it
        // must not render the samples either.
        Assert.Equal((float)ProceduralSounds.BackgroundMusicSeconds, music.length, 2);
        Assert.False(music.isRendered);
    }

    [Fact]
    public void An_unknown_name_is_logged_and_answered_with_a_stand_in()
    {
        using var host = new HeadlessHost();
        // The host exists before the failing lookups because the assertions read their messages
        // from its log.
        host.StepFrames(1);
        var texture = GameAssets.Texture("NoSuchTexture");
        var clip = GameAssets.Clip("NoSuchSound");

        Assert.Equal(new Color(1f, 0f, 1f), texture.GetPixel(0, 0));
        Assert.True(clip.length > 0f && clip.samples.All(s => s == 0f), "a short silence");
        Assert.True(host.Log.Contains("No texture recipe 'NoSuchTexture'"));
        Assert.True(host.Log.Contains("No sound recipe 'NoSuchSound'"));
    }
}
