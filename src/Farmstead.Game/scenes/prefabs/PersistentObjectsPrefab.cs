using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;
using Farmstead.Packages;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The objects that live across scene loads: the click-sound player with the background music on its
/// audio source, the promotion layer's notice on a canvas of its own, the ad manager on an object
/// of its own (it adds the second ad network beside itself when it starts), and the analytics
/// starter that reports the run's start and end. Put one in every scene:
/// the first to start is kept for the rest of the run and later copies remove themselves (the notice
/// only ever registers its first instance, so it lives on the same persistent object).
/// </summary>
public static class PersistentObjectsPrefab
{
    /// <summary>The notices draw above everything else, the screen fade included.</summary>
    public const int NoticeSortingOrder = 100;

    /// <summary>The game's own click and background music (generated on first use).</summary>
    public static PersistentObjects Build() => Build(GameAssets.Clip("ButtonClick"), GameAssets.Clip("BackgroundMusic"));

    /// <summary>
    /// Builds root "ButtonClick" (audio source with <paramref name="music"/> looping from the start,
    /// <see cref="ButtonClick"/> with <paramref name="clickSound"/>, <see cref="BubbleInfoVrel"/>, <see cref="SaveProblemNotice"/>) and
    /// under it "NoticeCanvas" with the hidden label "NoticeText" (and its drop shadow) high in the
    /// middle of the screen.
    /// </summary>
    public static PersistentObjects Build(AudioClip? clickSound, AudioClip? music, int noticeFontSize = 34)
    {
        var root = new GameObject("ButtonClick");
        var source = root.AddComponent<AudioSource>();
        source.clip = music;
        source.loop = true;
        source.playOnAwake = music is not null;

        var click = root.AddComponent<ButtonClick>();
        click.clickSound = clickSound;

        var canvas = Ui.CreateCanvas("NoticeCanvas", NoticeSortingOrder);
        canvas.transform.SetParent(root.transform, false);
        // High in the middle, above where the dialogs' titles sit, so a notice raised by a dialog's
        // button ("VIDEO IS NOT READY!") never lies over the dialog's own text as it rises.
        var anchor = Ui.CreateRect("NoticeAnchor", canvas, UiPlacement.At(new Vector2(0.5f, 0.15f), Vector2.Zero, new Vector2(900f, 70f), UiAnchor.Center));
        // A screen with HUD text up there (a level) puts a spot of its own elsewhere.
        anchor.gameObject.AddComponent<NoticeAnchor>();
        // The shadow comes first so it is drawn under the label.
        var shadow = Ui.CreateText("NoticeShadow", anchor, UiPlacement.Fill, string.Empty, noticeFontSize, Color.clear);
        var label = Ui.CreateText("NoticeText", anchor, UiPlacement.Fill, string.Empty, noticeFontSize, new Color(1f, 0.93f, 0.35f));
        label.fontStyle = FontStyle.Bold;
        // Notices are written in English and shown in the player's language; the translation is
        // added before the shadow so the shadow copies the translated text in the same frame.
        UiKit.Localise(label);
        label.gameObject.SetActive(false);
        shadow.gameObject.AddComponent<TextShadow>().source = label;

        var notice = root.AddComponent<BubbleInfoVrel>();
        notice.m_Text = label;
        root.AddComponent<SaveProblemNotice>();

        var ads = new GameObject("AdManager").AddComponent<AdmobScript>();

        // Its own object: a later copy removes itself as it wakes, before anything else starts.
        var analytics = new GameObject("CorvasseScript").AddComponent<CorvasseScript>();
        analytics.productId = PromoSettings.Current.AnalyticsProductId;
        return new PersistentObjects(click, source, notice, canvas, ads, analytics);
    }
}
