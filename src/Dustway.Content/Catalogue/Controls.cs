namespace Dustway.Content;

/// <summary>
/// Makes a node something that the player works by hand. The node is the moving part, at its pivot and in its shut
/// pose; the shapes and colliders go on it or below it. Every control's value is 0 when shut and 1 when fully open.
/// A part that rotates must have no rotation of its own: turn a parent instead.
/// </summary>
public static class Controls
{
    /// <summary>A slide reports its travel as a share, and a hinge in degrees: this makes their stops equally loud.</summary>
    const float SlideLoudness = 16;
    const float HingeLoudness = 0.45f;

    extension(Node node)
    {
        /// <summary>Swings about one of its own axes, following the hand from wherever the player stands.</summary>
        /// <param name="axis">Vector3.Right, Up or Forward.</param>
        /// <param name="degrees">The open angle, of either sign.</param>
        /// <param name="handle">Where the free edge is, in the node's own frame.</param>
        public usablescript Door(Vector3 axis, float degrees, Vector3 handle)
        {
            var door = node.Lid(axis, degrees);
            door.relativeRot = true;
            door.MouseAxis = (Vector3.Cross(axis, handle) * Math.Sign(degrees)).Normalised;
            return door;
        }

        /// <summary>Swings about one of its own axes, and opens as the mouse moves up.</summary>
        /// <inheritdoc cref="Door"/>
        public usablescript Lid(Vector3 axis, float degrees) =>
            node.Lever(axis, degrees, ls.w.openclose)
                .Sounding(Sounds.Unlatch, Sounds.Latch, Sounds.EndStop, Sounds.SqueakLoop);

        /// <summary>Like a lid, but silent: a visor, a handle, a folding seat.</summary>
        /// <inheritdoc cref="Door"/>
        public usablescript Lever(Vector3 axis, float degrees, ls.w prompt = ls.w.turn) =>
            node.Add(
                new usablescript
                {
                    rotateAble = true,
                    rotateText = prompt,
                    RT1 = node,
                    minY = Math.Min(degrees, 0),
                    maxY = Math.Max(degrees, 0),
                    invY = degrees < 0,
                    Yto1X = axis.X != 0,
                    Yto1Y = axis.Y != 0,
                    Yto1Z = axis.Z != 0,
                    audioM = HingeLoudness,
                }
            );

        /// <summary>A ball joint that goes that many degrees each way, like a mirror's.</summary>
        public usablescript Swivel(float degrees) =>
            node.Add(
                new usablescript
                {
                    rotateAble = true,
                    rotateText = ls.w.adjustmirror,
                    RT1 = node,
                    minX = -degrees,
                    maxX = degrees,
                    minY = -degrees,
                    maxY = degrees,
                    Xto1Y = true,
                    Yto1X = true,
                }
            );

        /// <summary>Slides by <paramref name="travel"/>, in its parent's frame: a drawer, a window, a van's door.</summary>
        public usablescript Drawer(Vector3 travel, ls.w prompt = ls.w.openclose)
        {
            bool upright = Math.Abs(travel.Normalised.Y) > 0.7f;
            var drawer = new usablescript
            {
                slideAble = true,
                slideString = prompt,
                slideSpeed = 1,
                slideY = !upright || travel.Y > 0,
                slideYi = upright && travel.Y < 0,
                relativeRot = !upright,
                MouseAxis = node.LocalRotation.Inverted * travel.Normalised,
                TDoor = node,
                TstartPos = Pose(node, "Shut", default, default),
                TendPos = Pose(node, "Open", travel, default),
                audioM = SlideLoudness,
                audioMSlide = 0.3f,
            };
            return node.Add(drawer).Sounding(null, Sounds.EndStop, Sounds.EndStop, Sounds.SlideLoop);
        }

        /// <summary>Clicks through one state for each set of angles, and back to the first.</summary>
        public usablescript Switch(ls.w prompt, params Vector3[] angles) =>
            Stepping(node, prompt, [.. angles.Select(turned => Pose(node, "State", default, turned))]);

        /// <summary>Clicks in and out by <paramref name="travel"/>, in its parent's frame.</summary>
        public usablescript PushButton(ls.w prompt, Vector3 travel) =>
            Stepping(node, prompt, [Pose(node, "Out", default, default), Pose(node, "In", travel, default)]);

        /// <summary>Is tuned by the wheel or by dragging. Its owner reads the steps and turns it.</summary>
        public usablescript Knob(ls.w prompt = ls.w.tune) =>
            node.Add(
                new usablescript
                {
                    tuneAble = true,
                    tuneText = prompt,
                    img = Icons.Knob,
                }
            );

        /// <summary>A box that only the look ray finds, for a control that is small or not solid.</summary>
        public BoxCollider Reach(Vector3 size, Vector3 centre = default)
        {
            node.Layer = Layers.Usable;
            return node.Add(
                new BoxCollider
                {
                    Size = size,
                    Centre = centre,
                    IsTrigger = true,
                }
            );
        }

        /// <summary>
        /// A space, in this node's frame, whose contents are locked in place while the lids are shut. For lids that
        /// come off, add their slots to the zone's <see cref="mountStuff.slot"/>.
        /// </summary>
        public mountStuff StorageZone(
            mountStuff.storageType type,
            Vector3 centre,
            Vector3 size,
            params usablescript[] lids
        )
        {
            var zone = node.Child($"Storage ({type})");
            zone.Layer = Layers.Zone;
            var box = zone.Add(
                new BoxCollider
                {
                    Centre = centre,
                    Size = size,
                    IsTrigger = true,
                    Enabled = false,
                }
            );
            return zone.Add(
                new mountStuff
                {
                    sType = type,
                    col = box,
                    susable = [.. lids],
                }
            );
        }
    }

    extension(usablescript control)
    {
        /// <summary>What it sounds like as it leaves shut, comes shut, comes fully open, and moves.</summary>
        public usablescript Sounding(SoundClip? opens, SoundClip? shuts, SoundClip? stops, SoundClip? moves)
        {
            (control.startPosStart, control.startPosEnd, control.endPosStart, control.endPosEnd) = control.invY
                ? (null, stops, opens, shuts)
                : (opens, shuts, (SoundClip?)null, stops);
            (control.moveSound, control.SMove) = (moves != null, moves);
            if (moves != null && control.SSource == null)
                control.SSource = control.Node.Add(
                    new SoundSource
                    {
                        Group = SoundGroups.Main,
                        MaxDistance = 20,
                        Priority = 85,
                    }
                );
            return control;
        }

        /// <summary>Slamming it pushes what it is on with that force, along one of its own axes.</summary>
        public usablescript Rocks(Vector3 axis, float newtons)
        {
            (control.Xforce, control.Yforce, control.Zforce) = (axis.X != 0, axis.Y != 0, axis.Z != 0);
            (control.force, control.invForce) = (newtons, Vector3.Sum(axis) < 0);
            return control;
        }
    }

    static usablescript Stepping(Node node, ls.w prompt, List<Node> states)
    {
        (node.LocalPosition, node.LocalRotation) = (states[0].LocalPosition, states[0].LocalRotation);
        return node.Add(
            new usablescript
            {
                turnable = true,
                turnText = prompt,
                maxTurnState = states.Count - 1,
                turnButtons =
                [
                    new()
                    {
                        T = node,
                        states = states,
                        speed = 8,
                    },
                ],
                turnClips = Sounds.Switches,
                turnVolume = 0.5f,
            }
        );
    }

    /// <summary>A marker beside the node, moved and turned from where the node is.</summary>
    static Node Pose(Node node, string name, Vector3 offset, Vector3 angles) =>
        new($"{node.Name}: {name}", node.Parent)
        {
            LocalPosition = node.LocalPosition + offset,
            LocalRotation = node.LocalRotation * Quaternion.Euler(angles),
        };
}
