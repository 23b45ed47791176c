using System.Numerics;

namespace Farmstead.Engine.UI;

/// <summary>
/// A pressable widget. <see cref="onClick"/> runs when a press is released over the same button.
/// Pedal-style controls use <see cref="onPointerDown"/>, <see cref="onPointerUp"/> and
/// <see cref="IsHeld"/>, which stays true while the press lasts even if the pointer slides off.
/// </summary>
public class Button : Selectable
{
    public UiEvent onClick { get; } = new();

    public UiEvent onPointerDown { get; } = new();

    public UiEvent onPointerUp { get; } = new();

    public bool IsHeld => holdCount > 0;

    private protected override void OnPress(Vector2 screenPoint) => onPointerDown.Invoke();

    private protected override void OnRelease() => onPointerUp.Invoke();

    private protected override void OnClick() => onClick.Invoke();
}
