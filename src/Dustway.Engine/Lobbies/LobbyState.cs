/*
 * Holds a lobby's settings, texts and roster, and carries them between machines. Write and Read
 * mirror each other field by field with no tags between, so a change to one needs the same change
 * in the other. Without members, Write sends a count of zero and Read leaves the roster empty.
 * FoundAt is not sent.
 */
using System.Net;

namespace Dustway.Engine;

/// <summary>What a lobby's owner holds and its members see.</summary>
sealed class LobbyState(ulong id)
{
    /// <summary>
    /// The roster's count travels as one byte, so this must not go above 255.
    /// </summary>
    public const int MostMembers = 250;

    public ulong Id => id;
    public ulong Owner { get; set; }
    public int Limit { get; set; }
    public LobbyAccess Access { get; set; }
    public Dictionary<string, string> Data { get; } = [];

    /// <summary>In the order of joining. Empty for a lobby that is only listed.</summary>
    public List<Member> Members { get; } = [];

    /// <summary>Where a listed lobby answered from.</summary>
    public IPEndPoint? FoundAt { get; set; }

    public Member? Find(ulong user)
    {
        foreach (var member in Members)
            if (member.Id == user)
                return member;
        return null;
    }

    public static LobbyState Read(BinaryReader reader)
    {
        // Initialisers run from top to bottom, so their order here is the byte order on the wire;
        // sorting them would break reading.
        var state = new LobbyState(reader.ReadUInt64())
        {
            Owner = reader.ReadUInt64(),
            Limit = reader.ReadByte(),
            Access = (LobbyAccess)reader.ReadByte(),
        };
        ReadTexts(reader, state.Data);
        for (int count = reader.ReadByte(); count > 0; count--)
        {
            var member = new Member(reader.ReadUInt64(), reader.ReadText(), reader.ReadBlock())
            {
                Address = new IPEndPoint(reader.ReadUInt32(), reader.ReadUInt16()),
            };
            ReadTexts(reader, member.Data);
            state.Members.Add(member);
        }
        return state;
    }

    public void Write(BinaryWriter writer, bool withMembers)
    {
        writer.Write(Id);
        writer.Write(Owner);
        writer.Write((byte)Limit);
        writer.Write((byte)Access);
        WriteTexts(writer, Data);
        writer.Write((byte)(withMembers ? Members.Count : 0));
        foreach (var member in withMembers ? Members : [])
        {
            writer.Write(member.Id);
            writer.WriteText(member.Name);
            writer.WriteBlock(member.Key);
            // MapToIPv4 makes this four bytes even for an IPv6 address object, matching the UInt32
            // that Read takes.
            writer.Write(member.Address.Address.MapToIPv4().GetAddressBytes());
            writer.Write((ushort)member.Address.Port);
            WriteTexts(writer, member.Data);
        }
    }

    static void ReadTexts(BinaryReader reader, Dictionary<string, string> texts)
    {
        // The key in the brackets is read before the value. A repeated key overwrites the earlier
        // one.
        for (int count = reader.ReadByte(); count > 0; count--)
            texts[reader.ReadText()] = reader.ReadText();
    }

    static void WriteTexts(BinaryWriter writer, Dictionary<string, string> texts)
    {
        writer.Write((byte)texts.Count);
        foreach (var (key, value) in texts)
        {
            writer.WriteText(key);
            writer.WriteText(value);
        }
    }

    /// <param name="Key">The public key by which it proves, after a hand-over, that it is who the roster says.</param>
    public sealed record Member(ulong Id, string Name, byte[] Key)
    {
        const int MostTexts = 4;

        /// <summary>As the owner sees it.</summary>
        public IPEndPoint Address { get; set; } = new(IPAddress.Any, 0);
        public Dictionary<string, string> Data { get; } = [];

        public void Set(string key, string value)
        {
            // With four texts held, a fifth key is silently ignored, but a key already there can
            // still change.
            if (Data.Count < MostTexts || Data.ContainsKey(key))
                Data[key] = value;
        }
    }
}
