namespace Brenlo.Data;

/// <summary>What each bubble key is on the board: its kind, picture and behaviour.</summary>
public sealed class DataBubble : GameTable<DataBubble, BubbleKey, BubbleType>;

/// <summary>The rows of the bubble table. Level files name their bubbles by these.</summary>
public enum BubbleKey
{
    A, B, C, D, E,              // red, yellow, blue, green, violet
    A1, B1, C1, D1, E1,         // the same, changing colour every turn
    F, G, H, I, J,              // mirror, air, spike, stone, guardian
    JYGD, JY,                   // stone, big elf
    K, L, M, N, O,              // glass, fire, lightning, ice, wood
    AJ, BJ, CJ, DJ, EJ,         // the five colours with an elf inside
    P,                          // spider
    BB, JZ, JL,                 // the boosters: bomb, magic arrow, colour elf
    AA, AB, AC, AD, AE,         // the five colours with three moves more
    JA, JB, JC, JD, JE,         // the five colours with three moves less
    RS, GR, BBB, II,            // dye, stone, laser, unbreakable stone
}

/// <summary>The columns of the bubble table.</summary>
public enum BubbleType { key, type, img, ressize, resname, name, attributes, down, belf, shape }
