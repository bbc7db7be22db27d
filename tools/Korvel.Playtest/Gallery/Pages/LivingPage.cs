using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;

namespace Korvel.Playtest.Gallery;

/// <summary>Where recruits come in and where they live, in the first base: the checkpoint and the barrack's rooms.</summary>
public sealed class LivingPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        BuiltFirstBase.AtFirstAndLastTier(studio, (_, suffix, _) =>
        {
            studio.Look(Center1Plan.Checkpoint.Middle, 22);
            studio.Save($"checkpoint-{suffix}");
            studio.Look(Center1Plan.LivingRoom.Middle, 24);
            studio.Save($"dormitory-{suffix}");
            studio.Look((Center1Plan.Hall.Middle + Center1Plan.Bathroom.Middle) / 2, 30);
            studio.Save($"hall-showers-{suffix}");
        });
    }
}
