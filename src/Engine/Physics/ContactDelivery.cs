using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Physics;

/// <summary>
/// Calls a contact's hooks on every active, enabled component of both colliders' objects (the
/// collider's own object, not its parents). The components are taken as a snapshot and each is
/// checked again just before its call, since a hook may switch others off. An exception from a
/// hook is reported as a fault (logged once per kind, the component disabled), and delivery goes on.
/// </summary>
internal sealed class ContactDelivery(HookFaults faults)
{
    private Component?[] _receivers = new Component?[16];

    private enum Moment
    {
        Enter,
        Stay,
        Exit,
    }

    public void Enter(in ContactPair pair) => BothSides(pair, Moment.Enter);

    public void Stay(in ContactPair pair) => BothSides(pair, Moment.Stay);

    public void Exit(in ContactPair pair) => BothSides(pair, Moment.Exit);

    private static void Call(Component receiver, Moment moment, bool trigger, Collider other, in Collision collision)
    {
        switch (moment)
        {
            case Moment.Enter when trigger:
                receiver.OnTriggerEnter(other);
                break;
            case Moment.Stay when trigger:
                receiver.OnTriggerStay(other);
                break;
            case Moment.Exit when trigger:
                receiver.OnTriggerExit(other);
                break;
            case Moment.Enter:
                receiver.OnCollisionEnter(collision);
                break;
            case Moment.Stay:
                receiver.OnCollisionStay(collision);
                break;
            default:
                receiver.OnCollisionExit(collision);
                break;
        }
    }

    private static string HookName(Moment moment, bool trigger) => (moment, trigger) switch
    {
        (Moment.Enter, true) => "trigger-enter",
        (Moment.Stay, true) => "trigger-stay",
        (Moment.Exit, true) => "trigger-exit",
        (Moment.Enter, false) => "collision-enter",
        (Moment.Stay, false) => "collision-stay",
        _ => "collision-exit",
    };

    private void BothSides(in ContactPair pair, Moment moment)
    {
        OneSide(pair.A, pair.B, pair, moment);
        OneSide(pair.B, pair.A, pair, moment);
    }

    private void OneSide(Collider self, Collider other, in ContactPair pair, Moment moment)
    {
        var components = self.SceneObject.Components;
        var count = 0;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            if (count == _receivers.Length)
            {
                Array.Resize(ref _receivers, count * 2);
            }

            _receivers[count] = component;
            count++;
        }

        var collision = pair.IsTrigger ? default : new Collision(other, pair.Point, self.Velocity - other.Velocity);
        for (var i = 0; i < count; i++)
        {
            var receiver = _receivers[i]!;
            _receivers[i] = null;
            if (!receiver.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                Call(receiver, moment, pair.IsTrigger, other, collision);
            }
            catch (Exception e)
            {
                faults.Report(receiver, HookName(moment, pair.IsTrigger), e);
            }
        }
    }
}
