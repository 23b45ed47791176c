/*
 * Checks picking a house with the mouse: the selection, the tint, the information image and the
 * click sound. Build lays out the scene and wires the picker, and must run before any helper,
 * since the camera, image and picker fields are filled there. LeftClick and RightClick send input
 * through the host, so the pointer, the ray cast and the interface all take part. Tests then
 * compare the houses' state, their drawn colour and the image.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Scenery;
using Farmstead.Game.Tests.Level;

namespace Farmstead.Game.Tests.Scenery;

/// <summary>
/// Two houses side by side and a shed that is no house, in front of a camera; the picker on the
/// "SceneManager" with its audio source; the house information image on a canvas.
/// </summary>
public sealed class HouseSelectionTests : IDisposable
{
    /// <summary>
    /// The walls' own colour, which a house must show again once it is let go or night falls.
    /// </summary>
    private static readonly Color Plaster = new(0.9f, 0.85f, 0.7f);
    /// <summary>
    /// The tint expected on the picked house by day.
    /// </summary>
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    private readonly LevelFixture _f = new(LevelFixture.OtherScene);
    /// <summary>
    /// 800 samples at 8000 a second last 0.1 s, long enough for LeftClick to find the sound still
    /// playing after the click.
    /// </summary>
    private readonly AudioClip _click = AudioClip.Create("click", new float[800], 1, 8000);
    private Camera _camera = null!;
    private Image _image = null!;
    private Informer _picker = null!;

    /// <summary>
    /// The tint shows only by day, so the tests start with the flag on. It is static, so Dispose
    /// sets it back to false for whatever test runs next.
    /// </summary>
    public HouseSelectionTests() => RequiredGameObjects.isDayTime = true;

    public void Dispose()
    {
        _f.Dispose();
        RequiredGameObjects.isDayTime = false;
    }

    /// <summary>
    /// Looked up by name on each use, so it works only once Build has created the houses.
    /// </summary>
    private Residential A => _f.Host.Require("HouseA").GetComponent<Residential>()!;

    private Residential B => _f.Host.Require("HouseB").GetComponent<Residential>()!;

    private AudioSource Source => _picker.audioSource!;

    /// <summary>
    /// Each switch takes one thing away from a complete scene: the audio source, the click sound or
    /// the second house's picture. The extra action runs last, inside the same build, for tests
    /// that need objects of their own.
    /// </summary>
    private void Build(bool sceneManagerSource = true, bool withClick = true, bool pictureOnB = true, Action? extra = null)
    {
        _f.Build(() =>
        {
            var cameraObject = new GameObject("Main Camera") { tag = Tags.MainCamera };
            cameraObject.transform.position = new Vector3(0f, 4f, -12f);
            cameraObject.transform.LookAt(new Vector3(0f, 1f, 0f));
            _camera = cameraObject.AddComponent<Camera>();

            House("HouseA", new Vector3(-3f, 1f, 0f), new Sprite(new Texture2D(2, 2), name: "Card A"));
            House("HouseB", new Vector3(3f, 1f, 0f), pictureOnB ? new Sprite(new Texture2D(2, 2), name: "Card B") : null);
            var shed = new GameObject("Shed");
            // Stands further back in the gap between the houses at x -3 and 3, so a ray aimed at
            // its centre meets its collider and not a house. It has no Residential, which is what
            // makes it no house.
            shed.transform.position = new Vector3(0f, 1f, 4f);
            shed.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);

            var canvas = Ui.CreateCanvas("Canvas");
            _image = Ui.CreateImage("HouseImage", canvas, UiPlacement.At(UiAnchor.TopRight, new Vector2(-10f, 10f), new Vector2(200f, 250f)), Color.white);
            // Starts hidden, so a visible image later can only come from a pick.
            _image.enabled = false;

            var manager = new GameObject("SceneManager");
            if (sceneManagerSource)
            {
                manager.AddComponent<AudioSource>().playOnAwake = false;
            }

            _picker = manager.AddComponent<Informer>();
            _picker.houseImage = _image;
            // The houses are about 12.7 units from the camera and the shed about 16.3, so all of
            // them are well within reach.
            _picker.raycastDistance = 100f;
            _picker.clickSound = withClick ? _click : null;
            extra?.Invoke();
        });
        _f.Host.StepFrames(2);
    }

    private static void House(string name, Vector3 at, Sprite? picture)
    {
        var house = new GameObject(name);
        house.transform.position = at;
        house.transform.localScale = new Vector3(2f, 2f, 2f);
        var renderer = house.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Box;
        // Each house gets a material of its own, so tinting one cannot colour the other.
        renderer.sharedMaterial = new Material("walls") { color = Plaster };
        house.AddComponent<BoxCollider>();
        house.AddComponent<Residential>().houseSprite = picture;
    }

    private Vector2 ScreenPointOf(string name)
    {
        // Projects the object's centre to the screen and drops the depth, giving a point where a
        // click hits that object unless something lies in front.
        var p = _camera.WorldToScreenPoint(_f.Host.Require(name).transform.position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A left click through the real pointer; returns whether the click sound played.</summary>
    private bool LeftClick(Vector2 at)
    {
        // Silences any sound left from an earlier click, which would otherwise be taken for a new
        // one.
        Source.Stop();
        _f.Host.ClickAt(at);
        return Source.isPlaying && Source.clip == _click;
    }

    /// <summary>
    /// Holds the right button for one frame and releases it for the next. It reports any sound at
    /// all, since letting a house go is expected to be silent.
    /// </summary>
    private bool RightClick()
    {
        Source.Stop();
        _f.Host.Input.SetMouseButton(1, true);
        _f.Host.StepFrames(1);
        _f.Host.Input.SetMouseButton(1, false);
        _f.Host.StepFrames(1);
        return Source.isPlaying;
    }

    /// <summary>
    /// Reads the material actually drawn, not the shared one set in House, because the tint appears
    /// there.
    /// </summary>
    private static Color Drawn(Houses house) => house.r!.drawnMaterial.color;

    [Fact]
    public void Picking_one_house_then_another_moves_the_tint_and_the_picture_with_a_click_each_time()
    {
        Build();
        Assert.True(LeftClick(ScreenPointOf("HouseA")));
        Assert.True(A.selected);
        Assert.Equal(Green, Drawn(A));
        Assert.True(_image.enabled);
        Assert.Equal("Card A", _image.sprite!.name);

        Assert.True(LeftClick(ScreenPointOf("HouseB")));
        // Only one house is picked at a time: choosing B must clear both A's flag and its tint.
        Assert.False(A.selected);
        Assert.Equal(Plaster, Drawn(A));
        Assert.True(B.selected);
        Assert.Equal(Green, Drawn(B));
        Assert.Equal("Card B", _image.sprite!.name);
        Assert.Same(B, _picker.lastInstance);
    }

    [Fact]
    public void A_second_click_on_the_picked_house_keeps_it_picked_and_clicks_again()
    {
        Build();
        LeftClick(ScreenPointOf("HouseA"));
        // A repeated click does not toggle the house off.
        Assert.True(LeftClick(ScreenPointOf("HouseA")));
        Assert.True(A.selected);
        Assert.True(_image.enabled);
        Assert.Equal(Green, Drawn(A));
    }

    [Fact]
    public void A_click_on_something_that_is_no_house_lets_the_house_go_and_clicks_and_one_on_empty_sky_does_nothing()
    {
        Build();
        LeftClick(ScreenPointOf("HouseA"));

        // Above the horizon nothing is within reach: nothing changes, nothing sounds.
        Assert.False(LeftClick(new Vector2(640f, 20f)));
        Assert.True(A.selected);
        Assert.True(_image.enabled);

        // The click sounds for whatever the ray hits, house or not, so the shed lets A go and is
        // still heard.
        Assert.True(LeftClick(ScreenPointOf("Shed")));
        Assert.False(A.selected);
        Assert.Equal(Plaster, Drawn(A));
        Assert.False(_image.enabled);
        // Letting go clears the picture as well as hiding the image.
        Assert.Null(_image.sprite);
    }

    [Fact]
    public void A_right_click_lets_the_house_go_and_repeats_harmlessly_and_before_any_pick_does_nothing()
    {
        Build();
        // With nothing picked yet there is no last house to let go, and the picker must cope with
        // that.
        Assert.False(RightClick());
        Assert.Null(_picker.lastInstance);
        Assert.False(_image.enabled);

        LeftClick(ScreenPointOf("HouseB"));
        Assert.False(RightClick());
        Assert.False(B.selected);
        Assert.False(_image.enabled);
        // Repeats the release when B is already let go; the error count below shows that it logs
        // nothing.
        RightClick();
        Assert.False(B.selected);
        Assert.Equal(0, _f.Host.Log.ErrorCount);
    }

    [Fact]
    public void At_night_the_picked_house_keeps_its_own_colour_and_its_picture_and_the_tint_comes_back_by_day()
    {
        Build();
        LeftClick(ScreenPointOf("HouseA"));
        RequiredGameObjects.isDayTime = false;
        // The flag is changed directly, and one frame is enough for the colour to follow it. The
        // pick itself is not affected, so daylight can bring the tint back without a new click.
        _f.Host.StepFrames(1);
        Assert.Equal(Plaster, Drawn(A));
        Assert.True(A.selected);
        Assert.True(_image.enabled);

        RequiredGameObjects.isDayTime = true;
        _f.Host.StepFrames(1);
        Assert.Equal(Green, Drawn(A));
    }

    [Fact]
    public void A_click_on_an_interface_widget_over_a_house_belongs_to_the_widget_alone()
    {
        var pressed = 0;
        Build(extra: () =>
        {
            var canvas = Ui.CreateCanvas("MenuCanvas", 5);
            var button = Ui.CreateButton("PlayButton", canvas, UiPlacement.Fill, "Play", Color.white);
            button.onClick.AddListener(() => pressed++);
            // Kept inactive at first, or the full-screen button would swallow the click that picks
            // HouseA.
            canvas.gameObject.SetActive(false);
        });
        LeftClick(ScreenPointOf("HouseA"));
        // A full-screen button now lies over both houses.
        _f.Host.Require("MenuCanvas").SetActive(true);
        // The button receives the click once, and the picker neither changes its choice nor
        // sounds.
        Assert.False(LeftClick(ScreenPointOf("HouseB")));
        Assert.Equal(1, pressed);
        Assert.True(A.selected);
        Assert.False(B.selected);
        Assert.Equal("Card A", _image.sprite!.name);

        // The right button is ignored over a widget too, so A stays picked.
        Assert.False(RightClick());
        Assert.True(A.selected);
    }

    [Fact]
    public void A_house_without_a_picture_is_still_picked_and_the_image_shows_with_the_line_naming_it()
    {
        Build(pictureOnB: false);
        LeftClick(ScreenPointOf("HouseB"));
        Assert.True(B.selected);
        Assert.True(_image.enabled);
        // The image is shown without a sprite, and the log line ends with the house's name to say
        // which one lacks it.
        Assert.Null(_image.sprite);
        Assert.True(_f.Host.Log.Contains(Informer.PictureMissing + "HouseB"));
    }

    [Fact]
    public void Set_up_faults_are_reported_and_the_clicks_still_sound_from_a_source_added_to_the_scene_manager()
    {
        Build(sceneManagerSource: false, withClick: false);
        // Single fails on a missing or repeated line, so the added source must be reported exactly
        // once, and as information, not an error.
        var info = _f.Host.Log.Recent.Single(e => e.Message == Informer.AudioSourceAdded);
        Assert.Equal(LogLevel.Info, info.Level);
        Assert.True(_f.Host.Log.Contains(Informer.ClickSoundMissing));
        Assert.Same(_f.Host.Require("SceneManager").GetComponent<AudioSource>(), _picker.audioSource);

        // The sound is supplied only after the start has reported it missing, so the picker must
        // read the field when the click comes.
        _picker.clickSound = _click;
        Assert.True(LeftClick(ScreenPointOf("HouseA")));
    }
}
