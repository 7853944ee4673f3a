using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A mixing table where milk, butter, eggs, sugar and flour go into a bowl one after another and the bowl then goes
/// onto the blender (the cake's and the cupcakes' batter). It holds the pieces both tables name and their pour
/// flags; each table's own pour sequences, timings and extra items stay in the station.
/// </summary>
public abstract class BatterTable : Component
{
    public GameObject? Milk;
    public GameObject? suger;
    public GameObject? eggs_holder;
    public GameObject? butter_holder;
    public GameObject? flour;
    public GameObject? Milk_powder;
    public GameObject? milk_in_bowl;
    public GameObject? suger_in_bowl;
    public GameObject? flour_in_bowl;
    public GameObject? fruite_in_bowl;
    public GameObject? hand;
    public GameObject? hand2;
    public GameObject? rotation_icon;
    public GameObject? belander;
    public GameObject? butter;
    public GameObject? flour_spone;
    public GameObject? spone_suger;
    public GameObject? bowl;
    public GameObject? furite;
    public bool cheak;
    public bool touch_cheak;
    public bool ratation_cheak;
    public ParticleSystem? sugerParticles;
    public ParticleSystem? flour_particle;
    public ParticleSystem? milk_particles;
    public ParticleSystem? level_complete;
    public GameObject? Next_btn;

    /// <summary>A new bowl: nothing pours yet and the tilt may turn the items.</summary>
    protected void ResetPourFlags()
    {
        cheak = false;
        touch_cheak = false;
        ratation_cheak = true;
    }

    /// <summary>Makes an item ready to use: its pulse and its trigger area come on. False when it is gone.</summary>
    public static bool ReadyForUse(GameObject? item)
    {
        if (item.Alive() is not { } live)
        {
            return false;
        }

        if (live.GetComponent<ScaleBtnEffect>() is { } pulse)
        {
            pulse.Enabled = true;
        }

        TriggerAreas.Set(live, true);
        return true;
    }
}
