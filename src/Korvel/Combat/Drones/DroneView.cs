namespace Korvel.Combat.Drones;

/// <summary>The drone's visible model and the blast that replaces it.</summary>
public sealed class DroneView : SceneComponent
{
    public ParticleSystem? explosion;
    public SceneObject? view;

    /// <summary>Seconds the blast takes from its start until it has died away.</summary>
    public float ExplosionDuration => explosion?.Duration ?? 0f;

    public void ResetExplosion()
    {
        view?.SetActive(true);
        if (explosion is not null)
        {
            explosion.Clear();
            explosion.SceneObject.SetActive(false);
        }
    }

    /// <summary>Starts the blast; the caller hides the model once the blast covers it.</summary>
    public void PlayExplosion()
    {
        if (explosion is null)
            return;
        explosion.SceneObject.SetActive(true);
        explosion.Play();
    }

    public void HideModel() => view?.SetActive(false);
}
