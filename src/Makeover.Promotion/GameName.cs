namespace Dress_Matrix;

/// <summary>
/// The maker's games. A member's name is also the name of the game's icon sprite and the key under
/// which the advertisement table groups the entries a game's panel lists. There is no member 0.
/// </summary>
public enum GameName
{
    quorinhestrel = 1,
    quorinmarvido = 2,
    quorincaldevo = 3,
    quorinbrisoma = 4,
    quoringolmira = 5,
    quorinjovanti = 6,
    quorinfennaru = 7,
    quorinkelbrio = 8,
    quorinlumesto = 9,
    quorinmarvido2 = 10,
    pellarune = 11,
    quorincaldevo2 = 12,
}
