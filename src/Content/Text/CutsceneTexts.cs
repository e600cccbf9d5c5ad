/*
 * Holds the cutscene captions as one read-only table from a text key to its English and Portuguese
 * wording. The table is built once, when the class is initialised, and the same instance is handed
 * out on every read. Keys start with "Cutscene." and then name the sequence, Opening, Good or Bad,
 * and the shot; the skip prompt stands outside the three sequences. The entries are written in
 * story order, but a dictionary promises no order, so code that plays captions in turn has to name
 * the keys itself.
 */
namespace NightSeal.Content.Text;

/// <summary>
/// The captions of the three cutscenes, in English and Portuguese: the opening's story of the family,
/// the house and the demon, and the two endings. <see cref="TextTable"/> reads these with its own
/// entries as one table.
/// </summary>
internal static class CutsceneTexts
{
    /// <summary>
    /// Keys are compared ordinally, so case counts: "cutscene.skip" would not find "Cutscene.Skip".
    /// Each entry goes in through Add, which throws on a repeated key; because this happens during
    /// static initialisation, one duplicate would make the whole class unusable from its first use.
    /// Both halves of a pair are plain strings, so the compiler cannot notice a swap: English must
    /// come first.
    /// </summary>
    public static IReadOnlyDictionary<string, (string English, string Portuguese)> Entries { get; } = new Dictionary<string, (string English, string Portuguese)>(StringComparer.Ordinal)
    {
        { "Cutscene.Skip", ("Click, Space or Esc to skip", "Clique, Espaço ou Esc para pular") },

        // The opening, a caption a shot.
        { "Cutscene.Opening.House", ("Ours was an ordinary house once: Father, Mother, my brother and our old maid.", "A nossa já foi uma casa comum: o pai, a mãe, meu irmão e a nossa velha empregada.") },
        { "Cutscene.Opening.Father", ("But Father was greedy for riches. One day he brought home an old seal.", "Mas o pai era ganancioso e sonhava com riquezas. Um dia, trouxe para casa um selo antigo.") },
        { "Cutscene.Opening.Bune", ("With it he called up Bune, a duke of hell from the old grimoires, who grants wealth to those who serve him.", "Com ele, invocou Bune, um duque do inferno dos velhos grimórios, que concede riquezas a quem o serve.") },
        { "Cutscene.Opening.Mother", ("Mother packed her things and left.", "A mãe fez as malas e foi embora.") },
        { "Cutscene.Opening.Brother", ("My brother shut himself in his room upstairs.", "Meu irmão se trancou no quarto dele, no andar de cima.") },
        { "Cutscene.Opening.Maid", ("The maid kept to her room downstairs, with her coarse salt and her old cleansing.", "A empregada ficou no quarto dela, lá embaixo, com o sal grosso e a sua velha limpeza.") },
        { "Cutscene.Opening.Tonight", ("Now, on this night, Bune takes the house. His seal is drawn on the living-room floor.", "Agora, nesta noite, Bune toma a casa. O selo dele está desenhado no chão da sala.") },
        { "Cutscene.Opening.SixThings", ("Six things close it: a candle, a coin, a feather, a silver horn, a chalice of the right wine and Bune's doll.", "Seis coisas o fecham: uma vela, uma moeda, uma pena, um chifre de prata, um cálice do vinho certo e a boneca de Bune.") },
        { "Cutscene.Opening.Warning", ("Find them before the night is lost. And do not let him hear you.", "Encontre-as antes que a noite esteja perdida. E não deixe que ele te ouça.") },

        // The good ending.
        { "Cutscene.Good.SealCloses", ("The sixth thing is laid, and the seal closes.", "A sexta coisa é colocada, e o selo se fecha.") },
        { "Cutscene.Good.BuneFalls", ("Bune is dragged back into the dark he came from.", "Bune é arrastado de volta para a escuridão de onde veio.") },
        { "Cutscene.Good.Dawn", ("Dawn comes. For the first time in months, the house is quiet.", "O dia amanhece. Pela primeira vez em meses, a casa está em silêncio.") },
        { "Cutscene.Good.Brother", ("Upstairs, my brother opens his window to the morning.", "Lá em cima, meu irmão abre a janela para a manhã.") },

        // The bad ending.
        { "Cutscene.Bad.TooLate", ("The seal is closed, but too late: the night already belongs to Bune.", "O selo se fecha, mas tarde demais: a noite já pertence a Bune.") },
        { "Cutscene.Bad.CloseIn", ("He heard every step. Now they come out of the dark.", "Ele ouviu cada passo. Agora eles saem da escuridão.") },
        { "Cutscene.Bad.HouseIsHis", ("The house is his, and the family is never seen again.", "A casa é dele, e a família nunca mais é vista.") },
    };
}
