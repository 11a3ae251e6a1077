using System.Security.Cryptography;
using System.Text;

namespace Quenbay.Gameplay.Services.Server;

/// <summary>The digest format of the game server.</summary>
public static class SecurityUtils
{
    public static string ToHashedString(string text) => Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(text)));
}
