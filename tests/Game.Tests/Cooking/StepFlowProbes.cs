using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

/// <summary>What the pouring tests read of a controller.</summary>
internal interface IPourProbe : IPourController
{
    List<(string Pour, int Frame)> Pours { get; }

    List<string> Begun { get; }
}

/// <summary>A mixing bowl's controller: it notes every pour it is asked for and runs each as the stations do.</summary>
internal sealed class TestBlender : PourController, IPourProbe
{
    public List<(string Pour, int Frame)> Pours { get; } = [];

    public List<string> Begun { get; } = [];

    public override bool StartPour(string pour)
    {
        Pours.Add((pour, Time.FrameCount));
        StartCoroutine(Pouring(pour));
        return true;
    }

    private IEnumerator Pouring(string pour)
    {
        yield return PourBegins();
        Begun.Add(pour);
    }
}

/// <summary>A controller with its own base that pours through the interface.</summary>
internal sealed class TestShaker : StationController<TestShaker>, IPourProbe
{
    public bool till_check { get; set; }

    public GameObject? till_indication { get; set; }

    public List<(string Pour, int Frame)> Pours { get; } = [];

    public List<string> Begun { get; } = [];

    public bool StartPour(string pour)
    {
        Pours.Add((pour, Time.FrameCount));
        StartCoroutine(Pouring(pour));
        return true;
    }

    private IEnumerator Pouring(string pour)
    {
        yield return PourController.Begins(this);
        Begun.Add(pour);
    }
}

/// <summary>A station scene's controller with its live slot.</summary>
internal sealed class TestController : StationController<TestController>
{
    public bool Started;

    protected override void SceneStarted() => Started = true;
}

/// <summary>A noisy machine: it buzzes while it runs.</summary>
internal sealed class TestMixer : Component
{
    public bool is_Mixer;
    public int Pulses;

    public void Run()
    {
        is_Mixer = true;
        HapticLoop.Start(this, () => is_Mixer, 20, () => Pulses++);
    }
}

/// <summary>What a clip's completion event calls.</summary>
internal sealed class TestFinisher : Component
{
    public int Completed;

    public void Complete_Anim() => Completed++;
}

/// <summary>The donut decoration controller, as far as the carrying next button needs it.</summary>
internal sealed class TestDecoration : Component, IDonutDecoration
{
    public GameObject? Donut_Main { get; set; }

    public GameObject? Donut_Making_Main { get; set; }

    protected override void Start() => DonutDecoration.Controller.Claim(this);
}
