using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The celebration sounds and particle effects of a cooking scene (one per scene). Its sounds play on the one
/// main voice of its source, so a new celebration cuts off the one before instead of piling up.
/// </summary>
public sealed class SoundManager_Own : Component
{
    private static readonly RunSlot<SoundManager_Own?> s_Instance = new();

    public static SoundManager_Own? Instance
    {
        get => s_Instance.Value;
        set => s_Instance.Value = value;
    }

    public AudioClip[] clickSound = [];
    public AudioClip[] particleSounds = [];
    public AudioClip[] celebrationSounds = [];

    /// <summary>The object's sound source, taken when the scene starts.</summary>
    public AudioSource? Controller;

    public ParticleSystem? superb_partticle;
    public ParticleSystem? gud_1;
    public ParticleSystem? gud_2;
    public ParticleSystem? hit;
    public ParticleSystem? magic_wall;
    public ParticleSystem? part_thread;
    public ParticleSystem? Star_1;
    public ParticleSystem? Star_2;
    public ParticleSystem? complete;
    public ParticleSystem? fire_cracker_boom_Long;
    public ParticleSystem? fire_cracker_boom;
    public ParticleSystem? hit_boom;
    public ParticleSystem? vfx_thin_star;
    public ParticleSystem? Winning_Star;
    public ParticleSystem? Shine_P;
    public ParticleSystem? ConFetty_P;
    public ParticleSystem? ConFetty_new_P;
    public ParticleSystem? shine_static_P;
    public ParticleSystem? shine_1_down_P;
    public ParticleSystem? shine_2_down_P;
    public ParticleSystem? shine_3_down_P;
    public ParticleSystem? sprinkle_new_P;
    public ParticleSystem? star_mid_P;
    public ParticleSystem? star_side_right_P;
    public ParticleSystem? star_side_left_P;

    /// <summary>The last pointer position in world coordinates (where the hit boom goes).</summary>
    public Vector3 pos;

    protected override void Awake()
    {
        // The copy of a scene that has been left no longer counts.
        if (Instance.Alive() is null)
        {
            Instance = this;
        }
    }

    protected override void Start() => Controller = GetComponent<AudioSource>();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void Click_s() => PlayMain(clickSound);

    public void Part_s() => PlayMain(particleSounds);

    public void Celebration_s() => PlayMain(celebrationSounds);

    public void StopSound()
    {
        if (Controller.Alive() is { } source)
        {
            source.Stop();
            source.Clip = null;
        }
    }

    public void P_Winning_Star() => Play(Winning_Star);

    public void P_Shine() => Play(Shine_P);

    public void P_Confetty() => Play(ConFetty_P);

    public void New_P_Confetty() => Play(ConFetty_new_P);

    public void New_P_shine_1_down() => Play(shine_1_down_P);

    public void New_P_shine_3_down() => Play(shine_3_down_P);

    public void New_P_Sprinkle() => Play(sprinkle_new_P);

    public void New_P_star_Mid() => Play(star_mid_P);

    public void New_P_star_Side()
    {
        Play(star_side_right_P);
        Play(star_side_left_P);
    }

    /// <summary>A boom where the player's finger is.</summary>
    public void P_Hit_Boom()
    {
        if (Camera.Main is { } camera)
        {
            var p = Input.PointerPosition;
            pos = camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f));
        }

        PlaceHitBoom();
        Play(hit_boom);
    }

    /// <summary>Puts the boom back where the finger last was, without playing it.</summary>
    public void P_Hit_Boom_S() => PlaceHitBoom();

    public void superb_part() => Play(superb_partticle);

    public void P_Gud_1() => Play(gud_1);

    public void P_Gud_2() => Play(gud_2);

    public void P_Hit() => Play(hit);

    public void P_Magic_Wall() => Play(magic_wall);

    public void P_Third() => Play(part_thread);

    public void P_Star_1() => Play(Star_1);

    public void P_Star_2() => Play(Star_2);

    public void P_Complete() => Play(complete);

    public void P_Fire_Cracker_Boom_Long() => Play(fire_cracker_boom_Long);

    public void P_Fire_Cracker_Boom() => Play(fire_cracker_boom);

    public void P_V_FX_Thin_Star() => Play(vfx_thin_star);

    public void New_P_shine_static() => Play(shine_static_P);

    public void New_P_shine_2_down() => Play(shine_2_down_P);

    private void PlaceHitBoom()
    {
        if (hit_boom.Alive() is { } boom)
        {
            boom.Transform.Position = new Vector3(pos.X, pos.Y, 0f);
        }
    }

    private void PlayMain(AudioClip[] clips)
    {
        if (clips.Length == 0 || Controller.Alive() is not { } source)
        {
            return;
        }

        source.Clip = clips[GameRandom.Range(0, clips.Length)];
        source.Play();
    }

    private static void Play(ParticleSystem? effect) => effect.Alive()?.Play();
}
