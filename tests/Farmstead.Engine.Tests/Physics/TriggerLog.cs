/*
 * Appends each trigger callback's kind and the other collider's tag to one list per component, so
 * a test can compare order and count as well as presence.
 */
using Farmstead.Engine.Physics;

namespace Farmstead.Engine.Tests.Physics;

/// <summary>Records every trigger callback as "Kind:otherTag".</summary>
internal sealed class TriggerLog : Component
{
    public readonly List<string> Events = new();

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("Enter:" + other.tag);

    protected internal override void OnTriggerStay(Collider other) => Events.Add("Stay:" + other.tag);

    protected internal override void OnTriggerExit(Collider other) => Events.Add("Exit:" + other.tag);
}
