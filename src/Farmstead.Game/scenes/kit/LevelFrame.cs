using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Everything <see cref="LevelFrameBuilder.Build"/> made that a level builds on: the farm, the level
/// interface, the fade, the driving controls, the level controller with its rigs in their slots, the
/// intro with its first panel, the countdown, the crop manager and the (hidden) finish in the barn.
/// Its helpers build the level's own steps and arrow sets.
/// </summary>
public sealed class LevelFrame
{
    public required LevelDescription Description { get; init; }

    public required FarmMaterials Materials { get; init; }

    public required FarmParts Farm { get; init; }

    public required LevelHud Hud { get; init; }

    public required fadeInOut Fade { get; init; }

    public required DrivingControls Controls { get; init; }

    public required GameController Controller { get; init; }

    public required IReadOnlyDictionary<RigKind, LevelRig> Rigs { get; init; }

    public required IntroRig Intro { get; init; }

    /// <summary>"gotPetrolDlg", shown when the intro hands over; its button closes it (add the arrows it switches).</summary>
    public required InstructionPanel FirstPanel { get; init; }

    public required LevelsTimer Timer { get; init; }

    public required CropManager Crops { get; init; }

    /// <summary>"LevelCompTrig" over the barn's parking bay, hidden until the level's last panel shows it.</summary>
    public required FinishTriggerParts Finish { get; init; }

    /// <summary>The rig of <paramref name="kind"/>; the description must list it.</summary>
    public LevelRig Rig(RigKind kind) =>
        Rigs.TryGetValue(kind, out var rig) ? rig : throw new InvalidOperationException($"Level {Description.LevelNumber} has no {kind} rig; add it to the description's rigs.");

    /// <summary>The tractor rig of <paramref name="kind"/>, with its model's parts.</summary>
    public TractorRig Tractor(RigKind kind) =>
        Rig(kind).Tractor ?? throw new InvalidOperationException($"The {kind} rig of level {Description.LevelNumber} is not a tractor.");

    /// <summary>
    /// One step of the level: the instruction panel <paramref name="name"/> with its
    /// <paramref name="message"/>, its button "<paramref name="name"/>Btn" bound to
    /// <paramref name="handler"/> and then to each of <paramref name="then"/> (the arrow set it
    /// switches to, say). Built hidden; the component that shows it gets its root.
    /// </summary>
    public InstructionPanel Step(string name, string message, Action handler, params Action[] then) =>
        StepOn(Hud.InstructionLayer, name, message, handler, then);

    /// <summary>
    /// A step whose panel stays up while the driving interface is hidden (on the HUD's dialog layer):
    /// for a panel that a component shows with the HUD's root hidden, as the fuel station does.
    /// </summary>
    public InstructionPanel DialogStep(string name, string message, Action handler, params Action[] then) =>
        StepOn(Hud.DialogLayer, name, message, handler, then);

    private static InstructionPanel StepOn(Engine.UI.RectTransform layer, string name, string message, Action handler, Action[] then)
    {
        var panel = InstructionPanelPrefab.Build(layer, name, message);
        panel.Button.OnClick(handler);
        foreach (var action in then)
        {
            panel.Button.OnClick(action);
        }

        return panel;
    }

    /// <summary>
    /// The hitching step of a tractor level: the bare tractor touching the waiting implement swaps in
    /// the rig that tows it, behind the fade, and then shows the panel "gotoLandInst" with
    /// <paramref name="message"/>, whose button goes on to each of <paramref name="then"/>.
    /// </summary>
    public AttachChecker Hitch(string message, params Action[] then) =>
        HitchPanel(Rig(RigKind.BareTractor).Vehicle!.AddComponent<AttachChecker>(), message, then);

    /// <summary>The panel "gotoLandInst" that <paramref name="attach"/> shows once the implement is hitched.</summary>
    public AttachChecker HitchPanel(AttachChecker attach, string message, params Action[] then)
    {
        attach.gotoLandInst = Step("gotoLandInst", message, attach.gotitGotoLandBtnftn, then).Root;
        return attach;
    }

    /// <summary>
    /// The work at <paramref name="work"/> done: its come-back panel "comeBackInstPanel" with
    /// <paramref name="message"/>, whose button opens <paramref name="nextZone"/> (the stand, the store)
    /// and goes on to each of <paramref name="then"/>.
    /// </summary>
    public void ComeBack(LandChecker work, GameObject nextZone, string message, params Action[] then)
    {
        work.comeBackInstPanel = Step("comeBackInstPanel", message, work.comeBackGotItBtnFtn, then).Root;
        work.DetachTrig = nextZone;
    }

    /// <summary>
    /// The stand where the implement of <paramref name="kind"/> is left: the detach zone centred on
    /// <paramref name="centre"/>, <paramref name="size"/> metres, turned <paramref name="heading"/>,
    /// driving the interface's detach button and its pointing hand. Hidden until a come-back panel opens it.
    /// </summary>
    public DetachZoneParts Stand(Vector3 centre, Vector2 size, float heading, DetachKind kind) =>
        DetachZonePrefab.Build(centre, size, heading, kind, Hud.DetachButton, Hud.DetachHandPointer);

    /// <summary>
    /// The last step: once the implement is left on <paramref name="stand"/>, the panel
    /// "intstPanelGoGarage" with <paramref name="message"/>, whose button shows the finish in the barn
    /// and goes on to each of <paramref name="then"/>.
    /// </summary>
    public void Park(DetachZoneParts stand, string message, params Action[] then)
    {
        stand.Checker.intstPanelGoGarage = Step("intstPanelGoGarage", message, stand.Checker.gotItGarageBtnFtn, then).Root;
        stand.Checker.levelCompTrig = Finish.Trigger;
    }

    /// <summary>
    /// The guide of a towed-implement level, its four arrow sets along the legs to the implement
    /// (shown from the start), into the field, to the stand and to the barn; the first panel's
    /// button shows the way to the implement.
    /// </summary>
    public ArrowGuide ImplementGuide(Route toImplement, Route intoField, Route toStand, Route toBarn)
    {
        var guide = Guide<ArrowGuide>();
        guide.attachArrows = Arrows("attachArrows", toImplement, shown: true);
        guide.fieldArrows = Arrows("fieldArrows", intoField);
        guide.unttachArrows = Arrows("unttachArrows", toStand);
        guide.parkArrows = Arrows("parkArrows", toBarn);
        FirstPanel.Button.OnClick(guide.attachArrowsFtn);
        return guide;
    }

    /// <summary>The level's guide of type <typeparamref name="T"/>, on an object of its own name.</summary>
    public T Guide<T>() where T : GuideArrows, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>The arrow set <paramref name="name"/> along <paramref name="route"/>'s arrow points.</summary>
    public GameObject Arrows(string name, Route route, bool shown = false) => GuideArrowPrefab.Set(name, route, Materials, shown);
}
