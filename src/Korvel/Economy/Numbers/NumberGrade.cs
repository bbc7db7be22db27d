namespace Korvel.Economy.Numbers;

/// <summary>The power of 1000 by which a big number's base is multiplied.</summary>
public enum NumberGrade
{
    Units = 0,
    Thousands = 1,
    Millions = 2,
    Billions = 3,
    Trillions = 4,
    Quadrillions = 5,
    Quintillions = 6,
    Sextillions = 7,
    Septillions = 8,
    Octillions = 9,
    Nonillionss = 10,
    Decillions = 11,
    Undecillions = 12,
    Duodecillions = 13,
    Tredecillions = 14,
    Quattuordecillions = 15,
    Quindecillions = 16,
    Sexdecillions = 17,
    Septendecillions = 18,
    Octodecillions = 19,
    Novemdecillions = 20,
    Vigintillions = 21,
}

/// <summary>The grades again, named by the suffix that the short text shows.</summary>
public enum NumberGradeShort
{
    Units = 0,
    Thousands = 1,
    M = 2,
    B = 3,
    T = 4,
    q = 5,
    Q = 6,
    s = 7,
    S = 8,
    O = 9,
    N = 10,
    d = 11,
    U = 12,
    D = 13,
    td = 14,
    qd = 15,
    Qd = 16,
    sd = 17,
    Sd = 18,
    Od = 19,
    Nd = 20,
    V = 21,
}
