/*
 * Copies the state of the buttons into plain fields once a frame, so that the rest of the game
 * reads fields and does not ask the input system. OnFrame first clears the controls through the
 * resets here, then calls PollViewButtons and, unless a computer has the keys, PollButtons. A
 * frame that returns early therefore leaves buttons such as lmb, run and jump reading as not
 * pressed. The two Poll overloads return held, released and pressed in the order in which each
 * trio is declared, one for an action and one for a button asked for by name.
 */
namespace Dustway.Game;

// The buttons as of this frame. Each has three flags: held, just released (Up) and just pressed (Down).
public sealed partial class inputscript
{
    /// <summary>
    /// OnFrame polls this trio itself, ahead of its check for a focused lobby window, so recentring
    /// still answers while that window has the focus.
    /// </summary>
    public bool vrRecenter,
        vrRecenterUp,
        vrRecenterDown;
    public bool keylook,
        keylookUp,
        keylookDown;
    public bool zoom,
        zoomUp,
        zoomDown;
    public bool rmb,
        rmbUp,
        rmbDown;
    /// <summary>
    /// Stays false while a computer is in use, even for the click that leaves it: OnFrame reads
    /// that press itself, clears usingComputer and returns before PollButtons. The game sees the
    /// left button again from the next frame.
    /// </summary>
    public bool lmb,
        lmbUp,
        lmbDown;
    public bool mmb,
        mmbUp,
        mmbDown;
    public bool target,
        targetUp,
        targetDown;
    public bool map,
        mapUp,
        mapDown;
    public bool run,
        runUp,
        runDown;
    public bool duck,
        duckUp,
        duckDown;
    public bool jump,
        jumpUp,
        jumpDown;
    public bool lean,
        leanUp,
        leanDown;
    public bool push,
        pushUp,
        pushDown;
    public bool use,
        useUp,
        useDown;
    public bool pickup,
        pickupUp,
        pickupDown;
    public bool recenter,
        recenterUp,
        recenterDown;
    public bool burp,
        burpUp,
        burpDown;
    public bool piss,
        pissUp,
        pissDown;
    public bool reload,
        reloadUp,
        reloadDown;
    public bool sleep,
        sleepUp,
        sleepDown;
    public bool i1,
        i1Up,
        i1Down;
    public bool i2,
        i2Up,
        i2Down;
    public bool i3,
        i3Up,
        i3Down;
    public bool i4,
        i4Up,
        i4Down;
    public bool point,
        pointUp,
        pointDown;
    public bool removesunglasses,
        removesunglassesUp,
        removesunglassesDown;
    public bool mount,
        mountUp,
        mountDown;
    public bool glue,
        glueUp,
        glueDown;
    public bool hum,
        humUp,
        humDown;
    public bool smoke,
        smokeUp,
        smokeDown;
    public bool cam,
        camUp,
        camDown;
    public bool ignition,
        ignitionUp,
        ignitionDown;
    public bool lights,
        lightsUp,
        lightsDown;
    /// <summary>
    /// The four arrow keys are asked for by fixed name, not through an IN action, and belong to the
    /// view buttons, so they also work at a computer.
    /// </summary>
    public bool keyup,
        keyupUp,
        keyupDown;
    public bool keydown,
        keydownUp,
        keydownDown;
    public bool keyleft,
        keyleftUp,
        keyleftDown;
    public bool keyright,
        keyrightUp,
        keyrightDown;
    /// <summary>
    /// These have no full trio: the horn matters only while held, and hiding the HUD only at the
    /// moment of the press. keyLooking repeats keylook as of the last poll of the view buttons.
    /// </summary>
    public bool horn,
        hidehudDown,
        keyLooking;

    /// <summary>Held is asked first, so that a touch is seen as held before its edge is consumed.</summary>
    (bool, bool, bool) Poll(IN action) => (GetKey(action), GetKeyUp(action), GetKeyDown(action));

    /// <summary>
    /// Goes straight to Input and skips GetKey and its kin. The order of the tuple is a contract
    /// with the callers: all three parts are bool, so a swapped pair would still compile and would
    /// turn presses into releases.
    /// </summary>
    static (bool, bool, bool) Poll(string button) =>
        (Input.ButtonHeld(button), Input.ButtonReleased(button), Input.ButtonPressed(button));

    /// <summary>These work even while the player types on a computer.</summary>
    void PollViewButtons()
    {
        (keylook, keylookUp, keylookDown) = Poll(IN.keylook);
        (zoom, zoomUp, zoomDown) = Poll(IN.zoom);
        (rmb, rmbUp, rmbDown) = Poll(IN.rmb);
        // Has to follow the poll of keylook above, or it would copy the value that Clear has just
        // set to false.
        keyLooking = keylook;
        (keyup, keyupUp, keyupDown) = Poll("ArrowUp");
        (keydown, keydownUp, keydownDown) = Poll("ArrowDown");
        (keyleft, keyleftUp, keyleftDown) = Poll("ArrowLeft");
        (keyright, keyrightUp, keyrightDown) = Poll("ArrowRight");
    }

    /// <summary>
    /// Runs after the checks for lobby focus and computer use, just before PollDriving. Some fields
    /// differ in name from their action: lean reads looklean, recenter reads equiprecenter, burp
    /// reads burpfart, point reads pointrubwave and cam reads camera.
    /// </summary>
    void PollButtons()
    {
        (lmb, lmbUp, lmbDown) = Poll(IN.lmb);
        (mmb, mmbUp, mmbDown) = Poll(IN.mmb);
        (target, targetUp, targetDown) = Poll(IN.target);
        (map, mapUp, mapDown) = Poll(IN.map);
        (run, runUp, runDown) = Poll(IN.run);
        (duck, duckUp, duckDown) = Poll(IN.duck);
        (jump, jumpUp, jumpDown) = Poll(IN.jump);
        (lean, leanUp, leanDown) = Poll(IN.looklean);
        (push, pushUp, pushDown) = Poll(IN.push);
        (use, useUp, useDown) = Poll(IN.use);
        (pickup, pickupUp, pickupDown) = Poll(IN.pickup);
        (recenter, recenterUp, recenterDown) = Poll(IN.equiprecenter);
        (burp, burpUp, burpDown) = Poll(IN.burpfart);
        (piss, pissUp, pissDown) = Poll(IN.piss);
        (reload, reloadUp, reloadDown) = Poll(IN.reload);
        (sleep, sleepUp, sleepDown) = Poll(IN.sleep);
        (i1, i1Up, i1Down) = Poll(IN.inventory1);
        (i2, i2Up, i2Down) = Poll(IN.inventory2);
        (i3, i3Up, i3Down) = Poll(IN.inventory3);
        (i4, i4Up, i4Down) = Poll(IN.inventory4);
        (point, pointUp, pointDown) = Poll(IN.pointrubwave);
        (removesunglasses, removesunglassesUp, removesunglassesDown) = Poll(IN.removeSunglasses);
        (mount, mountUp, mountDown) = Poll(IN.mountdismount);
        (glue, glueUp, glueDown) = Poll(IN.glue);
        (hum, humUp, humDown) = Poll(IN.hum);
        (smoke, smokeUp, smokeDown) = Poll(IN.smoke);
        (cam, camUp, camDown) = Poll(IN.camera);
        (ignition, ignitionUp, ignitionDown) = Poll(IN.ignition);
        (lights, lightsUp, lightsDown) = Poll(IN.lights);
        (horn, hidehudDown) = (GetKey(IN.horn), GetKeyDown(IN.hidehud));
    }

    /// <summary>Clears looking, walking and what the hands do.</summary>
    public void ResetStuff()
    {
        // Clear calls this at the start of each OnFrame and from PressedContinue, so a value here
        // lasts one frame unless it is polled again. The analogue axes go to 0 with the buttons,
        // which stops the player when polling is skipped.
        lookX = lookY = forward = backward = left = right = scroll = 0;
        keylook = keylookUp = keylookDown = false;
        zoom = zoomUp = zoomDown = false;
        rmb = rmbUp = rmbDown = false;
        lmb = lmbUp = lmbDown = false;
        mmb = mmbUp = mmbDown = false;
        target = targetUp = targetDown = false;
        map = mapUp = mapDown = false;
        run = runUp = runDown = false;
        duck = duckUp = duckDown = false;
        jump = jumpUp = jumpDown = false;
        lean = leanUp = leanDown = false;
        push = pushUp = pushDown = false;
        use = useUp = useDown = false;
        pickup = pickupUp = pickupDown = false;
        recenter = recenterUp = recenterDown = false;
        burp = burpUp = burpDown = false;
        piss = pissUp = pissDown = false;
        reload = reloadUp = reloadDown = false;
        sleep = sleepUp = sleepDown = false;
        i1 = i1Up = i1Down = false;
        i2 = i2Up = i2Down = false;
        i3 = i3Up = i3Down = false;
        i4 = i4Up = i4Down = false;
        point = pointUp = pointDown = false;
        removesunglasses = removesunglassesUp = removesunglassesDown = false;
    }

    /// <summary>Clears the switches of a vehicle.</summary>
    public void ResetDriveStuff2()
    {
        // bclutch is polled in PollDriving and the horn in PollButtons; neither has edge flags to
        // clear. The axes and gears are left to ResetDriveStuff.
        bclutch = horn = false;
        cam = camUp = camDown = false;
        ignition = ignitionUp = ignitionDown = false;
        lights = lightsUp = lightsDown = false;
    }
}
