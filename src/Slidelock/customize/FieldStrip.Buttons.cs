namespace Slidelock.Customize;

/// <summary>The take-down's buttons and keys: in and out, back together, the exploded view, one step at once.</summary>
public sealed partial class FieldStrip
{
    /// <summary>The field-strip button: into the take-down, or out of it once the gun is whole.</summary>
    public void StripClick()
    {
        if (!Active)
        {
            Begin();
        }
        else if (Stage == 0 && moveFraction >= 1f && !Exploded)
        {
            End();
        }
        else
        {
            Tell(Timed ? "Put it back together by hand first" : "Put it back together first: Reassemble");
        }
    }

    /// <summary>Animates the gun back together, one part after another in reverse order, then leaves the take-down.</summary>
    public void ReassembleClick()
    {
        if (!Active || (Stage == 0 && !Exploded))
        {
            return;
        }

        if (Timed)
        {
            Tell("The clock is running: put it back by hand");
            return;
        }

        StartReassembly();
    }

    /// <summary>
    /// The back key: out of the take-down, putting the gun back together first when it is apart. False when there is
    /// no take-down to leave.
    /// </summary>
    public bool Leave()
    {
        if (!Active)
        {
            return false;
        }

        if (Stage == 0 && moveFraction >= 1f && !Exploded)
        {
            End();
        }
        else if (!reassembling)
        {
            StartReassembly();
        }

        return true;
    }

    /// <summary>Lays every part out at once, and back to where the take-down was.</summary>
    public void ExplodedClick()
    {
        if (Timed)
        {
            Tell("The clock is running: take it apart by hand");
            return;
        }

        var fromOutside = false;
        if (!Active)
        {
            Begin();
            if (!Active)
            {
                return;
            }

            fromOutside = true;
        }

        reassembling = false;
        Helped = true;
        EndDrag();
        if (!Exploded)
        {
            // From the whole gun outside the take-down, "back" means back to the whole gun and out again.
            stageBeforeExploded = fromOutside ? -2 : Stage;
            Exploded = true;
            GoTo(steps.Length);
            Tell("Exploded view: every part laid out");
        }
        else
        {
            var leave = stageBeforeExploded == -2;
            Exploded = false;
            GoTo(Math.Max(0, stageBeforeExploded));
            stageBeforeExploded = -1;
            reassembling = leave;
            Tell(Stage == 0 ? "Assembled" : "Next: " + steps[Stage].Doing);
        }
    }

    /// <summary>Takes the next step off at once, as a finished drag does.</summary>
    public bool TryTakeOff(int step)
    {
        if (!Active || moveFraction < 1f || Exploded || step != Stage || Stage >= stripSteps)
        {
            if (Active && step != Stage)
            {
                Refuse(step);
            }

            return false;
        }

        TakeOff(step);
        return true;
    }
}
