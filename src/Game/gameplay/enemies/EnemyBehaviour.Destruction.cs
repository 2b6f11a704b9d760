using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Physics;

/// <summary>How an aircraft breaks: by the rocket, or at its target together with the finish area around it.</summary>
public sealed partial class EnemyBehaviour
{
    private readonly List<Collider> _inBlast = [];

    /// <summary>Destroys the aircraft: <paramref name="isTargetCollision"/> is false when the rocket hit it, true when it reached its target.</summary>
    public void Destroy(bool isTargetCollision)
    {
        Follower.Speed = 0f;
        if (ExplodeFX is { } explosion)
        {
            explosion.Transform.SetParent(Body?.Transform.Parent ?? Transform, keepWorldPlacement: true);
            Fireball.PlayFitted(explosion);
        }

        SetMarker(false);
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        // Indexed, not enumerated: an enumerator of a read-only list is an allocation.
        for (var i = 0; i < BreakableBodies.Count; i++)
        {
            BreakableBodies[i].SwitchToDynamic();
            BreakableBodies[i].Demolish();
        }

        for (var i = 0; i < BodyBombs.Count; i++)
        {
            BodyBombs[i].Explode();
        }

        _isDeath = !isTargetCollision;
        for (var i = 0; i < DisableAtExplode.Count; i++)
        {
            DisableAtExplode[i].SetActive(false);
        }
    }

    /// <summary>Everything within the finish bomb's range breaks, and the characters there are killed.</summary>
    private void HitFinishArea()
    {
        if (FinishBomb is not { } bomb)
        {
            return;
        }

        _inBlast.Clear();
        Runtime.Physics.FindInSphere(bomb.Transform.Position, bomb.Range, _inBlast);
        foreach (var collider in _inBlast)
        {
            if (collider.GetComponent<FragmentableBody>() is { } breakable)
            {
                breakable.SwitchToDynamic();
                breakable.Demolish();
            }
            else if (collider.GetComponent<FinishCharacterBehaviour>() is { } character)
            {
                character.Kill();
            }
        }
    }
}
