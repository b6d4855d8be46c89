/*
 * Runs the slide's motion after a shot as a small state machine that Step advances. Begin fills a
 * claimed routine with the part, its two positions and a base time; Step then goes from Start
 * through Back to either Home or LockBack, returning true while a move is under way and false at
 * the end. It relies on the shot having spent its round before the slide is fully back, since
 * countt decides there which way it goes.
 */
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Core;

namespace Slidelock.Gun;

public sealed partial class Prebacaj
{
    /// <summary>
    /// The slide's cycle after a shot: back at twice the speed, throw the case out and feed the next round, then forward
    /// home — or, on a pistol's last round, on back to lock open. The shot's cycle holds the trigger and the rack until
    /// the slide is home or locked.
    /// </summary>
    private sealed class SlideCycle(Prebacaj gun) : ReusedRoutine<SlideCycle>
    {
        private enum Phase { Start, Back, LockBack, Home }

        private Phase phase;
        private TimedPhase move;
        private Transform? part;
        private Vector3 start;
        private Vector3 end;
        private float time;

        public SlideCycle Begin(Transform slide, Vector3 from, Vector3 to, float seconds)
        {
            // The fields are set on the claimed routine, which need not be this instance.
            var routine = Claim(gun.World);
            routine.part = slide;
            routine.start = from;
            routine.end = to;
            routine.time = seconds;
            return routine;
        }

        protected override SlideCycle Fresh() => new(gun);

        /// <summary>
        /// A reused routine still holds the phase it finished in, so it must be put back to Start.
        /// </summary>
        protected override void Restart() => phase = Phase.Start;

        protected override bool Step()
        {
            switch (phase)
            {
                case Phase.Start:
                    gun.SetMeshesShown(gun.zrno, false);
                    InputLock.Hold(LockHolder.Cycle, GunInput.Trigger | GunInput.Rack);
                    // With a base time of 0.2 the rate is 10 going back and 5 coming home.
                    move = TimedMove.Begin(part!, start, end, 2f / time, TransformSpace.Local);
                    phase = Phase.Back;
                    // Jumping on at once lets the next move take its first step in this same call.
                    goto case Phase.Back;

                case Phase.Back:
                    if (move.Step())
                    {
                        return true;
                    }

                    gun.ejectShell!.PlaybackSpeed = 1f / gun.sliderValue();
                    gun.ejectShell.Play();
                    gun.repertirScript?.CallRepertir();
                    gun.SetMeshesShown(gun.zrno, true);
                    // FireBegin has lowered countt by now, so a pistol's shot from 1 reads 0 here
                    // and locks open. With ammo set the count stays up and the slide goes home.
                    if (countt == 0 && gun.isPistol)
                    {
                        move = TimedMove.Begin(part!, end, end + new Vector3(LockBackTravel, 0, 0), 1f / time, TransformSpace.Local);
                        phase = Phase.LockBack;
                        goto case Phase.LockBack;
                    }

                    move = TimedMove.Begin(part!, end, start, 1f / time, TransformSpace.Local);
                    phase = Phase.Home;
                    goto case Phase.Home;

                case Phase.LockBack:
                    if (move.Step())
                    {
                        return true;
                    }

                    InputLock.Release(LockHolder.Cycle);
                    // Records how far the locked slide stands from the rest position: with end.X
                    // at -2, a LockBackTravel of -0.5 and repOffSet at 1, that is -3.5.
                    Mechanisms.Repertir.scrollDistanceX = end.X + LockBackTravel - gun.repOffSet;
                    gun.pistol.uZadnjiPolozaj = true;
                    Mechanisms.Repertir.firstTimeRep = false;
                    return false;

                case Phase.Home:
                default:
                    if (move.Step())
                    {
                        return true;
                    }

                    InputLock.Release(LockHolder.Cycle);
                    gun.pistol.uZadnjiPolozaj = false;
                    return false;
            }
        }
    }
}
