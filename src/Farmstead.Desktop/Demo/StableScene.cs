using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// A paddock to look at the horses in: four ridden horses side by side, each held in one of the
/// gaits (standing, trot, walking back, gallop) so their legs, bob and pace can be compared; behind
/// them a horse with the cart hitched and a cart left standing; and the level's own horse rig with
/// its rider, to ride about with the arrow keys (C hitches and unhitches its cart, V swaps between
/// the paddock view and the chase camera).
/// </summary>
internal static class StableScene
{
    public static readonly HorseGait[] Shown = [HorseGait.Idle, HorseGait.Trot, HorseGait.WalkBack, HorseGait.Gallop];

    public static readonly Vector3 ViewPosition = new(0f, 2.6f, -10.5f);

    public static void Build()
    {
        VehicleSettings.Instance.Reset();
        DemoDaylight.Apply(60f, 220f, new Vector3(45f, 35f, 0f));
        var m = new FarmMaterials();
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(300f, 1f, 300f);
        DriveProps.Shape(PrimitiveType.Plane, "Grass", null, Vector3.Zero, new Vector3(30f, 1f, 30f), new Material("grass")
        {
            mainTexture = DemoTextures.Grass(),
            mainTextureScale = new Vector2(80f, 80f),
        });

        for (var i = 0; i < Shown.Length; i++)
        {
            PaddockHorse(m, Shown[i], new Vector3(-6.6f + (i * 4.4f), 0f, 0f));
        }

        var carter = PaddockHorse(m, HorseGait.Trot, new Vector3(-3f, 0f, 7f));
        var cart = CartModel.Build(carter, "Cart", HorseRigPrefab.CartOffset, 0f, m);
        FarmerFigure.BuildSeated(cart.Seat.gameObject, "Carter", Vector3.Zero, m);
        CartModel.Sacks(cart.Load, "Sacks", m);
        carter.transform.Find("Model/Body/SaddleTop/Rider")!.gameObject.SetActive(false);
        CartModel.Build(ground, "StandingCart", new Vector3(5f, 0.5f, 7f), -30f, m, propped: true);

        var rig = HorseRigPrefab.Build(new Vector3(0f, 0f, -20f), 0f, m);
        rig.Rider.SetActive(true);

        var view = new GameObject("Main Camera") { tag = Tags.MainCamera };
        var camera = view.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.farClipPlane = 400f;
        view.transform.position = ViewPosition;
        view.transform.LookAt(new Vector3(0f, 1.1f, 2f));

        var keys = new GameObject("Stable keys").AddComponent<StableKeys>();
        keys.rig = rig;
        keys.paddockView = view;

        var canvas = Ui.CreateCanvas("Stable HUD");
        for (var i = 0; i < Shown.Length; i++)
        {
            var label = Ui.CreateText($"Gait {Shown[i]}", canvas, UiPlacement.At(UiAnchor.Top, new Vector2(-480f + (i * 320f), 18f), new Vector2(300f, 40f), UiAnchor.Top), Shown[i].ToString(), 28, Color.white);
            label.fontStyle = FontStyle.Bold;
        }

        Ui.CreateText("Help", canvas, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -12f), new Vector2(1000f, 30f)), "V paddock / ride · arrows ride · C hitch the cart · Esc quit", 20, Color.white);
    }

    /// <summary>A saddled horse with its rider held in one gait, walking on the spot.</summary>
    private static GameObject PaddockHorse(FarmMaterials m, HorseGait gait, Vector3 at)
    {
        var horse = new GameObject($"Horse {gait}");
        horse.transform.position = at;
        horse.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        var parts = HorseModel.Build(horse, m);
        var shadow = horse.AddComponent<BlobShadow>();
        shadow.size = new Vector2(1.3f, 2.9f);
        var animation = horse.AddComponent<Animation>();
        var clip = gait switch
        {
            HorseGait.Trot => HorseClips.Trot,
            HorseGait.WalkBack => HorseClips.WalkBack,
            HorseGait.Gallop => HorseClips.Gallop,
            _ => HorseClips.Idle,
        };
        animation.clip = HorseClips.Build(clip);
        animation.playAutomatically = true;

        var rider = RiderFigure.Build(parts.Saddle, "Rider", m);
        var flags = rider.GetComponent<Animator>()!;
        flags.SetBool(gait switch
        {
            HorseGait.Trot => horseAnimations.WalkFlag,
            HorseGait.WalkBack => horseAnimations.WalkBackFlag,
            HorseGait.Gallop => horseAnimations.GallopFlag,
            _ => horseAnimations.IdleFlag,
        }, true);
        return horse;
    }
}
