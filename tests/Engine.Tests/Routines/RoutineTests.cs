/*
 * Checks how coroutines and delayed calls run as the world is stepped. Make builds a world with
 * frames of 0.1 s and a Host component whose routines write to its Log or count Ticks. A test
 * starts routines on the host, steps a counted number of frames and compares what was recorded.
 * Starting a routine runs its body up to the first wait straight away; later parts run inside the
 * steps. Many expected values therefore depend on whether a step comes before or after the start.
 */
using System.Collections;
using Engine.Core;
using Engine.Objects;
using Engine.Routines;

namespace Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// Tests start Forever and call Ping by their names as strings, so renaming either method here
    /// means changing those strings too.
    /// </summary>
    private sealed class Host : Component
    {
        public readonly List<string> Log = new();
        public int Ticks;

        public IEnumerator WaitGame(float s)
        {
            yield return new WaitForSeconds(s);
            Log.Add("game");
        }

        public IEnumerator WaitReal(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            Log.Add("real");
        }

        public IEnumerator Outer()
        {
            Log.Add("outer-start");
            // Yielding another enumerator runs it as a nested routine; this one goes on when the
            // inner one has ended.
            yield return Inner();
            Log.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner");
            yield return null;
            Log.Add("inner-after-frame");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        public void Ping() => Log.Add($"ping@{Time.FrameCount}");
    }

    /// <summary>
    /// The caller owns the returned world and has to dispose it, which the tests do with a using
    /// block around their body.
    /// </summary>
    private static (TestWorld T, Host H) Make()
    {
        var t = new TestWorld(frameSeconds: 0.1);
        var h = new GameObject("host").AddComponent<Host>();
        return (t, h);
    }

    [Theory]
    [InlineData(1f, true, true)]   // normal time: both waits end after one second
    [InlineData(0f, false, true)]  // time scale 0 stops game time but not real time
    public void Game_time_waits_and_delayed_calls_follow_the_time_scale_and_real_time_waits_do_not(float scale, bool gameDone, bool realDone)
    {
        var (t, h) = Make();
        using (t)
        {
            h.StartCoroutine(h.WaitGame(1f));
            h.StartCoroutine(h.WaitReal(1f));
            h.Invoke("Ping", 1f);
            // The scale changes after the waits were started and still governs them, so they
            // follow game time as it passes and not a real end time fixed at the start.
            t.World.Time.TimeScale = scale;
            // Twelve frames make 1.2 s of real time, comfortably past the one second waits. With
            // scale 0 the game clock gains nothing in them.
            t.World.StepFrames(12);
            Assert.Equal(gameDone, h.Log.Contains("game"));
            Assert.Equal(gameDone, h.Log.Any(line => line.StartsWith("ping")));
            Assert.Equal(realDone, h.Log.Contains("real"));
        }
    }

    [Fact]
    public void A_wait_of_one_second_resumes_in_the_first_frame_at_or_after_it()
    {
        var (t, h) = Make();
        using (t)
        {
            t.World.Step(); // frame 1 at 0.1 s
            // Started at 0.1 s, the wait is due at 0.4 s. Two more frames reach 0.3 s and leave
            // the log empty; the third reaches the due time.
            h.StartCoroutine(h.WaitGame(0.3f));
            t.World.StepFrames(2);
            Assert.Empty(h.Log);
            t.World.StepFrames(1);
            Assert.Equal(new[] { "game" }, h.Log);
        }
    }

    [Fact]
    public void Nested_routines_run_inline_and_the_outer_goes_on_after_the_inner_ends()
    {
        var (t, h) = Make();
        using (t)
        {
            h.StartCoroutine(h.Outer());
            // No step has run yet: StartCoroutine itself carried the outer body into the inner one
            // and up to its first yield.
            Assert.Equal(new[] { "outer-start", "inner" }, h.Log);
            t.World.Step();
            // A single frame finishes both, since the outer routine goes on in the frame in which
            // the inner one ends and does not lose another.
            Assert.Equal(new[] { "outer-start", "inner", "inner-after-frame", "outer-end" }, h.Log);
        }
    }

    [Fact]
    public void One_shared_wait_serves_many_routines()
    {
        var (t, h) = Make();
        using (t)
        {
            // The wait object must not hold the progress of one routine. The first starts at 0 and
            // is due at 0.5 s, the second starts at 0.3 s and is due at 0.8 s. After six frames
            // one is done, after nine both are.
            var shared = new WaitForSeconds(0.5f);
            int done = 0;
            IEnumerator Body()
            {
                yield return shared;
                done++;
            }
            h.StartCoroutine(Body());
            t.World.StepFrames(3);
            h.StartCoroutine(Body());
            t.World.StepFrames(3);
            Assert.Equal(1, done);
            t.World.StepFrames(3);
            Assert.Equal(2, done);
        }
    }

    [Fact]
    public void Routines_stop_by_name_and_when_hidden_while_delayed_calls_go_on()
    {
        var (t, h) = Make();
        using (t)
        {
            h.StartCoroutine("Forever");
            h.Invoke("Ping", 0.5f);
            t.World.StepFrames(2);
            int ticks = h.Ticks;
            // Hiding the object stops the ticks, but the call due at 0.5 s still comes during the
            // ten frames, as the single log entry shows.
            h.gameObject.SetActive(false);
            t.World.StepFrames(10);
            Assert.Equal(ticks, h.Ticks);
            Assert.Single(h.Log);
            Assert.StartsWith("ping@", h.Log[0]);

            h.gameObject.SetActive(true);
            h.StartCoroutine("Forever");
            t.World.StepFrames(2);
            h.StopCoroutine("Forever");
            // Read again after the stop, so the two frames that follow have to add nothing to it.
            ticks = h.Ticks;
            t.World.StepFrames(2);
            Assert.Equal(ticks, h.Ticks);
        }
    }

    [Fact]
    public void Delayed_calls_repeat_cancel_and_report_pending()
    {
        var (t, h) = Make();
        using (t)
        {
            h.InvokeRepeating("Ping", 0.2f, 0.3f);
            Assert.True(h.IsInvoking("Ping"));
            t.World.StepFrames(9); // 0.9 s: calls at 0.2, 0.5, 0.8
            Assert.Equal(3, h.Log.Count);
            h.CancelInvoke("Ping");
            // Without a name the question covers any pending call of the component, not just Ping.
            Assert.False(h.IsInvoking());
            // Covers 1.1, 1.4 and 1.7 s, when the next repeats would have come.
            t.World.StepFrames(9);
            Assert.Equal(3, h.Log.Count);
        }
    }

    [Fact]
    public void Destroying_the_owner_ends_its_routines_and_calls()
    {
        var (t, h) = Make();
        using (t)
        {
            h.StartCoroutine(h.Forever());
            h.Invoke("Ping", 0.1f);
            // Destroyed before any step, so the call due at 0.1 s never gets its turn. The two
            // counts below check that the scheduler also let go of its entries.
            EngineObject.Destroy(h.gameObject);
            t.World.StepFrames(5);
            Assert.Empty(h.Log);
            Assert.Equal(0, t.World.Routines.RunningCount);
            Assert.Equal(0, t.World.Routines.PendingCallCount);
        }
    }

    [Fact]
    public void A_routine_that_stops_itself_does_not_run_again()
    {
        var (t, h) = Make();
        using (t)
        {
            // Declared before the body because the body captures it. It is still null during the
            // first run, which happens inside StartCoroutine, so the routine can stop itself in
            // the second run at the earliest.
            Routine? self = null;
            int runs = 0;
            IEnumerator Body()
            {
                while (true)
                {
                    runs++;
                    // Stopping does not cut the body short: it goes on to its yield and is then
                    // not resumed, which leaves runs at 2.
                    if (runs == 2) h.StopCoroutine(self);
                    yield return null;
                }
            }
            self = h.StartCoroutine(Body());
            t.World.StepFrames(5);
            Assert.Equal(2, runs);
            Assert.True(self!.IsDone);
        }
    }

    [Fact]
    public void End_of_frame_waits_resume_in_the_same_frame_and_until_waits_the_next()
    {
        var (t, h) = Make();
        using (t)
        {
            var frames = new List<string>();
            bool flag = false;
            IEnumerator Body()
            {
                yield return WaitForEndOfFrame.Instance;
                frames.Add($"eof@{Time.FrameCount}");
                yield return new WaitUntil(() => flag);
                frames.Add($"until@{Time.FrameCount}");
            }
            // Puts the start between frames 1 and 2. The end of frame wait then resumes within
            // frame 2, and the condition, made true after that frame, is met in frame 3.
            t.World.Step();
            h.StartCoroutine(Body());
            t.World.Step();
            flag = true;
            t.World.Step();
            Assert.Equal(new[] { "eof@2", "until@3" }, frames);
        }
    }
}
