/*
 * Measures World.Tick on a scene built in code, without a window. Setup makes the World on a
 * harness platform and an in-memory preference store, then fills it with a camera, a grid of
 * sprites and a canvas. Frame then ticks that same world again and again, so state carries over
 * from one measured frame to the next, until Cleanup disposes it.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using TidyRooms.Engine;
using TidyRooms.Testing;

namespace TidyRooms.Benchmarks;

/// <summary>One headless engine frame of a busy scene: 500 sprites, 50 running routines, 20 UI elements.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    sealed class Glider : Behaviour
    {
        public IEnumerator Loop()
        {
            var t = 0f;
            // The loop has no end, so the routine still has work however many frames the benchmark
            // runs.
            while (true)
            {
                t += 0.099999994f;
                if (t >= 1f)
                {
                    t = 0f;
                }
                transform.localPosition = Vector3.Lerp(transform.localPosition, new Vector3(t, 0, 0), t);
                yield return new WaitForSeconds(0.02f);
            }
        }
    }

    World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        var clock = new HarnessClock(new DateTime(2026, 1, 1));
        _world = new World(new HarnessPlatform(clock, 1920, 1080, 1), new MemoryPreferenceStore());
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var sprite = new Sprite("Dot", "Assets/Items/Cobweb.svg", new Vector2(1, 1));
        for (var i = 0; i < 500; i++)
        {
            var go = new GameObject("S" + i);
            // Lays the sprites out in 20 rows of 25: x runs from -12 to 12 and y from -10 to 9, so
            // i = 499 lands at (12, 9).
            go.transform.localPosition = new Vector3(i % 25 - 12, i / 25 - 10, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            if (i < 50)
            {
                var g = go.AddComponent<Glider>();
                g.StartCoroutine(g.Loop());
            }
        }
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        ((RectTransform)canvas.transform).Stretch();
        for (var i = 0; i < 20; i++)
        {
            var b = GameObject.CreateUI("B" + i, canvas.transform);
            ((RectTransform)b.transform).anchoredPosition = new Vector2(i * 80 - 800, 400);
            b.AddComponent<Image>();
            if (i % 2 == 0)
            {
                b.AddComponent<Button>();
            }
        }
        // One tick belongs to the set-up, so that what only the first frame does stays out of the
        // measurement.
        _world.Tick(1f / 60);
    }

    [Benchmark]
    public void Frame() => _world.Tick(1f / 60);

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
