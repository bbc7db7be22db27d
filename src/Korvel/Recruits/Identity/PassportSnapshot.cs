using Korvel.Services.Sprites;

namespace Korvel.Recruits.Identity;

/// <summary>A person's name, gender and face, taken at one moment.</summary>
public readonly record struct PassportSnapshot(string Name, Gender Gender, SpriteSource? PortraitSource);
