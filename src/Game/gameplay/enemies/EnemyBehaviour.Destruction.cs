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
            explosion.Play();
        }

        SetMarker(false);
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        foreach (var body in BreakableBodies)
        {
            body.SwitchToDynamic();
            body.Demolish();
        }

        foreach (var bomb in BodyBombs)
        {
            bomb.Explode();
        }

        _isDeath = !isTargetCollision;
        foreach (var obj in DisableAtExplode)
        {
            obj.SetActive(false);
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
