/*
 * Fills four labels with two tables of controls, one for walking and one for driving. Each table
 * becomes two strings, actions and keys, with one line per entry, so that the labels read as rows
 * side by side. The words are looked up in the language table when UpdText runs, so the labels
 * keep their old text until it is called again.
 */
using static Dustway.Game.ls.w;

namespace Dustway.Game;

// The pause menu's list of controls. It shows the default keys, not the player's bindings.
public sealed partial class menuhandler
{
    /// <summary>One word, or two with a sign between them.</summary>
    readonly record struct Words(ls.w First, string Sign = "", ls.w Second = default)
    {
        /// <summary>
        /// Lets the tables below name a single word bare, without building a Words for it.
        /// </summary>
        public static implicit operator Words(ls.w word) => new(word);

        /// <summary>
        /// Without a sign the second word is ignored, as it is then merely the default. With one,
        /// new(z, "/", y) gives the text of z, a slash and the text of y.
        /// </summary>
        public override string ToString() => Sign == "" ? ls.l.g(First) : ls.l.g(First) + Sign + ls.l.g(Second);
    }

    static readonly (Words Action, Words Key)[] OnFoot =
    [
        (forward, w),
        (backward, s),
        (left, a),
        (right, d),
        (jump, space),
        (run, shift),
        (crouch, ctrl),
        (smoothcrouch, scroll),
        (use, e),
        (pickup, f),
        (new(mount, "/", dismount), f),
        (attach, g),
        (move, rmb),
        (rotate, mmb),
        (equip, tab),
        (ls.w.inventory, szamok),
        (reload, r),
        (sleep, v),
        (new(burp, "/", fart), b),
        (piss, p),
        (look, holdq),
        (lean, q),
        (takeoffaccessories, x),
        (zoom, new(z, "/", y)),
        (rubwave, alt),
        (hum, capslock),
        (eatsmoke, capslock),
        (hidehud, backspace),
        (smalldropcam, f4),
        (m3dscreenshot, f5),
        (screenshot360, f6),
        (camera360, f7),
    ];

    static readonly (Words Action, Words Key)[] InCar =
    [
        (accelerate, w),
        (swbrake, s),
        (swsteer, new(a, "/", d)),
        (swhandbrake, space),
        (ignition, i),
        (swclutch, ctrl),
        (shiftgear, new(n, "+", szamok)),
        (upshift, uparrow),
        (downshift, downarrow),
        (lights, l),
        (horn, h),
        (lean, q),
        (resetlean, tab),
        (camera, c),
        (dropcamera, holdc),
    ];

    /// <summary>The actions and their keys, on foot and in a car.</summary>
    public Label TextCF1,
        TextCF2,
        TextCC1,
        TextCC2;

    public void UpdText()
    {
        (TextCF1.Text, TextCF2.Text) = Columns(OnFoot);
        (TextCC1.Text, TextCC2.Text) = Columns(InCar);
    }

    /// <summary>
    /// Each entry adds exactly one line break to both strings, which keeps an action level with its
    /// key; a word containing a break would shift the lines after it.
    /// </summary>
    static (string Actions, string Keys) Columns((Words Action, Words Key)[] lines) =>
        (
            string.Concat(lines.Select(line => $"{line.Action}:\n")),
            string.Concat(lines.Select(line => $"{line.Key}\n"))
        );
}
