namespace ScalePuzzle;

public partial class ScalePuzzleController
{
    /// <summary>A weight in the tray goes back to the table; one on the table goes into the tray unless three are
    /// there or on their way.</summary>
    public void onSelectWeight(Weight weight)
    {
        if (!HasFocus) return;
        if (weight.isInTuopan)
        {
            tuopanCount--;
            isCheckRotation = true;
            TuopanWeightList.Remove(weight);
            animationController?.PutWeightInOriginalPosition(weight, () => weight.isInTuopan = false);
            Post(pickUpPlateSFXName);
            return;
        }
        if (tuopanCount >= 3)
        {
            Hint(holdHintText);
            return;
        }
        tuopanCount++;
        if (animationController is not null && tuopanTrans is not null)
            animationController.PutWeightInTuopan(tuopanTrans, weight, () => Landed(weight));
        else Landed(weight);
        Post(pickUpTableSFXName);
    }

    private void Landed(Weight weight)
    {
        TuopanWeightList.Add(weight);
        isCheckRotation = true;
        weight.isInTuopan = true;
    }

    /// <summary>The counterpoise one mark left, from the first round to the last.</summary>
    public void WeightMarkMoveLeft() => MoveMark(-1);

    /// <summary>The counterpoise one mark right, from the last round to the first.</summary>
    public void WeightMarkMoveRight() => MoveMark(+1);

    private void MoveMark(int step)
    {
        if (PositionList.Count == 0) return;
        positionMarkPointer = ((positionMarkPointer + step) % PositionList.Count + PositionList.Count) % PositionList.Count;
        onSelectPosition(PositionList[positionMarkPointer].Transform);
    }

    /// <summary>The beam onto the other handle.</summary>
    public void ChangeTi()
    {
        if (currentTi == xiaotiRotationCenter) changeToDati();
        else changeToXiaoti();
    }

    /// <summary>Every weight that has landed goes back to the table (a weight still flying in stays).</summary>
    public void PutBackAll()
    {
        foreach (var w in TuopanWeightList.ToArray()) onSelectWeight(w);
    }
}
