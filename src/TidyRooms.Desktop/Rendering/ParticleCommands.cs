using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// Particles in the world pass: each live particle as a soft round dot in its colour (or its system's sprite,
/// turned by the particle's rotation), sorted with the sprites by the system's sorting place.
/// </summary>
public sealed class ParticleCommands
{
    /// <summary>
    /// Adds the live particles of <paramref name="component"/> when it is a particle system; false otherwise.
    /// HOOK: the engine's ParticleSystem (src/TidyRooms.Engine/Particles) is not there yet; once it is, read its
    /// live particles here (world position, size in world units, colour, rotation) and add one command each.
    /// </summary>
    public bool TryAdd(Component component, Camera cam, List<SortedCommand> into)
    {
        _ = component;
        _ = cam;
        _ = into;
        return false;
    }
}
