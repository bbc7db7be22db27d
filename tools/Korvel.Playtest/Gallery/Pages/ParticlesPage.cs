/*
 * Pictures particle effects at two moments of their lives. Looping effects are placed first and
 * given three seconds to fill out; the short ones are placed after that, so that both saves catch
 * them young. World effects stand in rows beside posts, while screen effects are cloned under a
 * canvas at a fraction of the screen's width.
 */
using Korvel.Content.Effects;
using Korvel.Content.Shell.Effects;

namespace Korvel.Playtest.Gallery;

/// <summary>The ready effects, early and late in their lives: those of the world beside posts as tall as a person, then those of screens.</summary>
public sealed class ParticlesPage : IGalleryPage
{
    /// <summary>
    /// Only centres the rows and does not wrap them: a seventh effect would stand further right,
    /// off centre.
    /// </summary>
    private const int Columns = 6;

    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(new Vector3(0, -4, 0), size: 36);
        ParticleSystem[] loops =
        [
            ParticleKit.Smoke(),
            ParticleKit.Steam(),
            ParticleKit.Fire(),
            ParticleKit.ShowerWater(),
            ParticleKit.SleepZs(),
        ];
        ParticleSystem[] shots =
        [
            ParticleKit.MuzzleFlash(),
            ParticleKit.HitPuff(),
            ParticleKit.Sparkle(),
            ParticleKit.Dust(),
            ParticleKit.Coins(),
            ParticleKit.Explosion(),
        ];
        var canvas = RectTransform.NewObject("Canvas");
        canvas.Add(new Canvas());
        canvas.Spawn();

        PlaceRow(studio, loops, height: 26);
        PlaceOnScreen(UiParticleKit.Twinkles(new Vector2(300, 200)), canvas, across: 0.2f);
        studio.Advance(3);

        PlaceRow(studio, shots, height: -4);
        PlaceRow(
            studio,
            [
                RecruitBurst(WorldEffectPrefabs.RecruitFinishedTraining()),
                RecruitBurst(WorldEffectPrefabs.RecruitLevelUp()),
            ],
            height: -34
        );
        PlaceOnScreen(UiParticleKit.Coins(), canvas, across: 0.5f);
        PlaceOnScreen(UiParticleKit.StarBurst(), canvas, across: 0.8f);
        // The short effects are 0.07 s old in the first picture and 0.32 s old in the second.
        studio.Advance(0.07);
        studio.Save("early");
        studio.Advance(0.25);
        studio.Save("late");
    }

    private static void PlaceRow(Studio studio, ParticleSystem[] effects, float height)
    {
        var right = studio.Camera.Transform.Right;
        var post = new SceneObject("Post");
        // The box is 7 high and centred at 3.5, so its foot rests at zero.
        post.Add(
            new MeshRenderer
            {
                Mesh = new MeshBuilder()
                    .AddBox(new(0, 3.5f, 0), new(1.5f, 7, 1.5f), Color.Hex("#5F7340"))
                    .Build("Post"),
            }
        );
        foreach (var (column, effect) in effects.Index())
        {
            // Columns lie 19 apart around the middle: column 0 is at -47.5 and column 5 at 47.5.
            // The cross product of right and up runs along the ground, so height moves a row in
            // depth on the picture without lifting it.
            var spot = right * (column - (Columns - 1) / 2f) * 19 + Vector3.Cross(right, Vectors.Up) * (height - 10);
            studio.Place(post, spot - right * 5);
            studio.Place(effect.SceneObject, spot + Vectors.Up * 6);
        }
    }

    /// <summary>A recruit's drill and rank effects play when shown by the effects manager; here, when placed.</summary>
    private static ParticleSystem RecruitBurst(SceneObject effect)
    {
        // Inactive children are searched too, since the stars may be switched off until shown.
        var stars = effect.GetInChildren<ParticleSystem>(includeInactive: true)!;
        stars.PlayOnEnable = true;
        return stars;
    }

    private static void PlaceOnScreen(ParticleSystem effect, SceneObject canvas, float across) =>
        Cloner.Instantiate(effect, canvas.Transform).Transform.Position = new Vector3(
            Screen.Size * new Vector2(across, 0.15f),
            0
        );
}
