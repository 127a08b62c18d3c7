using TidyRooms.Engine;

namespace TidyRooms.Game.Content.Rooms;

/// <summary>How the room's effects make a particle emitter: a child object whose system waits to be played, drawn with one sprite at one sorting place.</summary>
static class Emitter
{
    public static ParticleSystem Add(Transform parent, string name, int maxParticles, string sprite, string sortingLayer, int sortingOrder)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.maxParticles = maxParticles;
        ps.sprite = Art.Sprite(sprite, 1f, 1f);
        ps.sortingLayerName = sortingLayer;
        ps.sortingOrder = sortingOrder;
        return ps;
    }
}
