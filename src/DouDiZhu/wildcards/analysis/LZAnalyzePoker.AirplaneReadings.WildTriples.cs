/*
 * Finds airplane readings in which wild cards make up entire triples of the straight.
 * BodiesWithWildTriples walks the face records and builds a candidate body; JudgeWildTripleBody
 * gives its placeholders faces, counts the wild cards needed and returns an outcome that decides
 * where the scan goes on. TopBody then tries the fixed body of K and A for sets of ten or eight
 * cards. All of them rely on the records, free wild cards, working copy and placed counter that
 * Start prepares, so Start has to run first; results go to Readings and values.
 */
namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    private sealed partial class AirplaneReadings
    {
        /// <summary>
        /// Bodies in which placeholders (free wild cards, three per placeholder) stand for triples of wild cards:
        /// a card that breaks the straight gives way to one, and its record is examined again.
        /// </summary>
        private void BodiesWithWildTriples(int triples, bool pairWings)
        {
            body.Clear();
            int start = 0;
            int reserved = 0;
            bool hasWildTriple = false;
            // Inserting a placeholder can leave v where it is, so the record count alone does not
            // bound the loop; guard does.
            for (int v = 0, guard = 0; v < records.Count && guard < MaxScanSteps; guard++)
            {
                if (IsTwoOrJoker(records[v]))
                {
                    v++;
                    continue;
                }
                CountStep();
                if (body.Count == 0)
                {
                    start = v;
                }
                body.Add(records[v].vecPokes[0]);
                bool inserted = false;
                // Counts a placeholder tried below without committing it; reserved takes the
                // number over only after the straight test.
                int tentative = reserved;
                if (body.Count == 1)
                {
                    int lookAhead = v + 1 < records.Count ? records[v + 1].vecPokes[0] : -1;
                    if (lookAhead >= 0)
                    {
                        body.Add(lookAhead);
                    }
                    if (!owner.Shunzi(body) && available >= reserved + 3)
                    {
                        body.Remove(lookAhead);
                        // One id stands in the body for three wild cards, and dividing by 3 gives
                        // each placeholder its own: with 0 reserved it is freeIds[0], with 3
                        // reserved freeIds[1]. The test on available keeps the index in range,
                        // because available never exceeds freeIds.Count.
                        body.Add(freeIds[reserved / 3]);
                        tentative = reserved + 3;
                        hasWildTriple = true;
                        inserted = true;
                    }
                }
                bool examineAgain = false;
                if (owner.Shunzi(body))
                {
                    reserved = tentative;
                }
                else if (available < tentative + 3)
                {
                    Restart(body, ref reserved, ref hasWildTriple, ref v, start);
                    continue;
                }
                else
                {
                    reserved = tentative + 3;
                    body[^1] = freeIds[tentative / 3];
                    hasWildTriple = true;
                    inserted = true;
                    // The displaced card may still follow the placeholder, so its record is read
                    // again. Twos and jokers were skipped above, so only an ace (ids 44 to 47) is
                    // passed over.
                    examineAgain = records[v].vecPokes[0] < 44;
                }
                if (body.Count < triples)
                {
                    v += examineAgain ? 0 : 1;
                    continue;
                }
                // A full body without a placeholder is dropped here, since WholeBodies has already
                // run for natural triples.
                if (body.Count > triples || !hasWildTriple)
                {
                    Restart(body, ref reserved, ref hasWildTriple, ref v, start);
                    continue;
                }
                switch (JudgeWildTripleBody(body, reserved, pairWings))
                {
                    case BodyOutcome.Recorded:
                    case BodyOutcome.Failed:
                        Restart(body, ref reserved, ref hasWildTriple, ref v, start);
                        break;
                    // The body is kept on purpose of the count: the next record makes it longer
                    // than triples, which restarts the scan at start + 1, unless the records run
                    // out first.
                    case BodyOutcome.FacesTaken:
                        v++;
                        break;
                    case BodyOutcome.ShortOfWild:
                        if (!inserted && v == records.Count - 1)
                        {
                            return;
                        }
                        Restart(body, ref reserved, ref hasWildTriple, ref v, start);
                        break;
                }
            }
        }

        private enum BodyOutcome
        {
            Recorded,
            Failed,
            FacesTaken,
            ShortOfWild,
        }

        /// <summary>
        /// Goes on from the record after the body's first card, not after its last, so overlapping
        /// straights are tried too. The scan sets start again when it adds the next first card.
        /// </summary>
        private static void Restart(List<int> body, ref int reserved, ref bool hasWildTriple, ref int v, int start)
        {
            body.Clear();
            hasWildTriple = false;
            reserved = 0;
            v = start + 1;
        }

        /// <summary>
        /// Writes the reading into work while counting wild cards in placed. For KKK 55 7 with four
        /// free wild cards, pair wings and a body of K plus one placeholder, the placeholder
        /// becomes the A and takes 3, the K needs 0 and the lone 7 takes 1; that makes 4 of 4, and
        /// KKK AAA 55 77 is recorded.
        /// </summary>
        private BodyOutcome JudgeWildTripleBody(List<int> body, int reserved, bool pairWings)
        {
            owner.SortCard(body);
            if (!WildTripleFaces(body, wildFaces))
            {
                return BodyOutcome.Failed;
            }
            placed = 0;
            foreach (int face in wildFaces)
            {
                Place(face, 3);
            }
            foreach (int id in wildFaces)
            {
                if (RecordOfFace(Face(id)) >= 0)
                {
                    return BodyOutcome.FacesTaken;
                }
            }
            // Top-ups start behind the slots the scan reserved, three per placeholder.
            placed = reserved;
            List<int> used = usedRecords;
            used.Clear();
            foreach (int card in body)
            {
                // Each record begins with its natural card, so a wild id in the body can only be a
                // placeholder, whose cards are already placed.
                if (IsWild(card))
                {
                    continue;
                }
                int r = RecordOfFace(Face(card));
                used.Add(r);
                TCardsSave record = records[r];
                // Fills a single or a pair up to three; a four takes one more so that its fourth
                // card gets a partner.
                int need = record.nType switch
                {
                    CardsSaveType.enCardOne => 2,
                    CardsSaveType.enCardTwo or CardsSaveType.enCardFour => 1,
                    _ => 0,
                };
                Place(RecordWildId(record), need);
            }
            if (pairWings)
            {
                for (int r = 0; r < records.Count; r++)
                {
                    // Pair wings need even counts, so a single outside the body grows to two and a
                    // triple to four.
                    if (!used.Contains(r) && records[r].nType is CardsSaveType.enCardThree or CardsSaveType.enCardOne)
                    {
                        Place(RecordWildId(records[r]));
                    }
                }
            }
            // Place keeps counting after the free positions run out, which is what makes a
            // shortage visible here.
            if (placed > available)
            {
                return BodyOutcome.ShortOfWild;
            }
            if (pairWings)
            {
                FillLeftOverWithThrees(work);
            }
            Record(work);
            return BodyOutcome.Recorded;
        }

        /// <summary>
        /// The faces the placeholders of a sorted body stand for, walking up from its lowest natural card; null when
        /// the body's top is a 2 or a placeholder would have to stand below the lowest natural face (false then).
        /// </summary>
        private static bool WildTripleFaces(List<int> body, List<int> faces)
        {
            faces.Clear();
            int holders = 0;
            int lowest = 0;
            for (int j = body.Count - 1; j >= 0; j--)
            {
                if (IsWild(body[j]))
                {
                    holders++;
                }
                else if (lowest == 0)
                {
                    lowest = Face(body[j]);
                }
            }
            if (lowest >= 15)
            {
                return false;
            }
            int top = lowest;
            int face = 0;
            for (int j = body.Count - 2; j >= 0; j--)
            {
                if (!IsWild(body[j]))
                {
                    face = Face(body[j]);
                }
                if (face == top + 1)
                {
                    top = face;
                    continue;
                }
                if (face == 0)
                {
                    // With no natural card read yet, the placeholder goes directly above top, or
                    // below it when top is the ace: a K gives 14, an A gives 13.
                    face = top + 1 > 14 ? top - 1 : top + 1;
                }
                if (holders < 1)
                {
                    continue;
                }
                // Steps up only while the remaining placeholders can bridge the gap to the next
                // natural face, otherwise down. For 5, 7 and one placeholder, 7 <= 1 + 5 + 1
                // holds, so top becomes 6 and wild id 57 is added.
                top = top <= 13 && face <= 14 && face <= holders + top + 1 ? top + 1 : top - 1;
                faces.Add(top + 51);
                holders--;
                j--;
                if (holders == 0)
                {
                    if (face == lowest && top == lowest - 1)
                    {
                        return false;
                    }
                    top = face;
                }
            }
            return true;
        }

        /// <summary>Ten (pair wings) or eight (single wings) cards with six or more wild cards: the body K-A.</summary>
        private void TopBody(bool pairWings)
        {
            // The free positions index the selection as it was loaded, so a fresh copy of it is
            // filled and work stays untouched.
            List<int> cards = ReadingCopy(selection);
            bool hasAce = HoldsFace(cards, 14);
            bool hasKing = HoldsFace(cards, 13);
            placed = 0;
            foreach (TCardsSave record in records)
            {
                bool isTop = Face(record.vecPokes[0]) is 13 or 14;
                int? need = pairWings ? PairWingTopNeed(record.nType, isTop) : SingleWingTopNeed(record.nType, isTop);
                if (need == null)
                {
                    return;
                }
                PlaceInto(cards, RecordWildId(record), need.Value);
            }
            // Runs after the records have taken their share, so a missing A or K gets only what is
            // left.
            if (!PlacesTopTriple(cards, hasAce, 65) || !PlacesTopTriple(cards, hasKing, 64))
            {
                return;
            }
            if (placed > available)
            {
                return;
            }
            FillLeftOverWithThrees(cards);
            owner.SortCard(cards);
            foreach (List<int> reading in Readings)
            {
                // The scans may have found this body already; both lists went through SortCard, so
                // equal readings match card by card.
                if (reading.SequenceEqual(cards))
                {
                    return;
                }
            }
            Readings.Add(cards);
            // The body always includes the A, so the value is known without ReadingValue, and it
            // joins values in step with Readings.
            values.Add(14);
        }

        private static bool HoldsFace(List<int> cards, int face)
        {
            foreach (int id in cards)
            {
                // A wild id counts for the face it is written as.
                if (Face(id) == face)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>Three wild ids of the K or the A for a top face the cards lack; false when the wild cards fall short.</summary>
        private bool PlacesTopTriple(List<int> cards, bool held, int wildId)
        {
            if (held)
            {
                return true;
            }
            // Checked before writing: if four singles have used 4 of 6 wild cards, 4 + 3 exceeds 6
            // and the case is given up.
            if (placed + 3 > available)
            {
                return false;
            }
            PlaceInto(cards, wildId, 3);
            return true;
        }

        /// <summary>
        /// A top face is filled to three, or to five from a four, leaving a pair as wing; other
        /// faces are only made even.
        /// </summary>
        private static int? PairWingTopNeed(CardsSaveType type, bool isTop) => type switch
        {
            CardsSaveType.enCardThree => isTop ? 0 : 1,
            CardsSaveType.enCardFour or CardsSaveType.enCardTwo => isTop ? 1 : 0,
            CardsSaveType.enCardOne => isTop ? 2 : 1,
            _ => 0,
        };

        /// <summary>With single wings a triple or four is allowed only as the K or the A; null fails the case.</summary>
        private static int? SingleWingTopNeed(CardsSaveType type, bool isTop) => type switch
        {
            CardsSaveType.enCardThree => isTop ? 0 : null,
            CardsSaveType.enCardFour => isTop ? 1 : null,
            CardsSaveType.enCardTwo => isTop ? 1 : 0,
            CardsSaveType.enCardOne => isTop ? 2 : 0,
            _ => 0,
        };
    }
}
